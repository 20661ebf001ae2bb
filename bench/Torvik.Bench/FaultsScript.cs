/*
 * Calls members of the classes registered with Lua with wrong arguments and counts what breaks.
 * Count, in the bench process, starts a child through FaultsChild.Run; the child works through the
 * class list in RunClasses and reports on stdout in lines that begin with class, calls or fail,
 * and closes with done. When done does not come, Count charges one failure to the class last begun
 * and starts a new child at the one after it. Both processes build the list with Classes and refer
 * to a class by its index, so the order must be the same in both.
 */
using System.Diagnostics;
using Torvik.Scripting;

namespace Torvik.Bench;

/// <summary>
/// Every member that scripts see, called with wrong arguments: none, too many, nil, numbers for texts, texts for
/// numbers, tables, functions, huge and NaN numbers and destroyed objects, on the class and on an instance. A failure is
/// a process that dies or hangs, a managed exception that reaches the frame, or a Lua error that is not a message.
/// The classes run in child processes, so that one that kills its process is counted and the rest still run.
/// </summary>
internal static class FaultsScript
{
    /// <summary>
    /// Goes to the child as its first argument; the index of the class to start from is the second.
    /// </summary>
    public const string ChildSwitch = "--faults-script";

    /// <summary>Longer than any class takes, so that only a hang runs into it.</summary>
    private static readonly TimeSpan MostSilence = TimeSpan.FromSeconds(30);

    /// <summary>Members that would end the bench or reach outside it, and why they are left out.</summary>
    private static readonly Dictionary<string, string> Skipped = new()
    {
        ["Application.Quit"] = "ends the game loop",
        ["Application.OpenURL"] = "opens a browser",
        ["ZelvoApplicationUtil.QuitGame"] = "ends the game",
        ["ZelvoQVSDK.ExitGame"] = "ends the game",
        ["ZelvoWebView.OpenWebView"] = "opens a browser",
        ["FileManager.DeleteDirectory"] = "deletes folders, \"\" being the current one",
        ["FileManager.CopyPath"] = "copies whole folders",
        ["LuaEngine.Start"] = "replaces the Lua state that runs the bench",
        ["ZorpaManager.Destory"] = "destroys the managers, Lua's among them",
        ["ZelvoLoading.ResetGame"] = "restarts Lua, which runs the bench",
        ["Application.ShowNotification"] = "shows on the desktop",
        ["LocalNotification.Schedule"] = "shows on the desktop",
        ["LocalNotification.ScheduleAt"] = "shows on the desktop",
    };

    /// <summary>
    /// Argument lists carry their length in n, because # is not reliable in a table that holds nil.
    /// With 29 lists, a function of the class gets 29 calls and a method of an instance 35, the
    /// first six with a wrong self. A property is a table with its getter at 1 and its setter at 2.
    /// An error passes if it is a string without any of faultSigns, so a plain refusal of the
    /// arguments is no failure. The result is the call count, then one failure per line, which is
    /// why messages are cut at their first line break.
    /// </summary>
    private const string Probe = """
        local class, instance, destroyed, path, skipped, gone = ...
        local failures = {}
        local function nothing() end
        local huge, nan = math.huge, 0 / 0
        local argumentLists = {
          { n = 0 }, { n = 1, nil }, { n = 3, nil, nil, nil }, { n = 1, huge }, { n = 1, -huge }, { n = 1, nan },
          { n = 1, -2 ^ 63 }, { n = 1, 2 ^ 31 }, { n = 1, -1 }, { n = 1, "x" }, { n = 1, "" }, { n = 1, "1" },
          { n = 1, {} }, { n = 1, nothing }, { n = 1, true }, { n = 1, destroyed },
          { n = 10, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, { n = 6, "x", nan, {}, nothing, destroyed, huge },
          { n = 4, 1, "x", huge, {} }, { n = 2, "x", "x" }, { n = 3, "", "", "" }, { n = 2, -1, -1 }, { n = 3, -1, -1, -1 },
          { n = 3, 2 ^ 31, nan, -huge }, { n = 2, {}, {} }, { n = 3, nothing, nothing, nothing }, { n = 2, destroyed, destroyed },
          { n = 4, -1, 0, -1, 0 }, { n = 2, "../..", "/" },
        }
        local values = { n = 10, nil, huge, nan, -1, 2 ^ 40, "x", {}, nothing, true, destroyed }

        local function describe(value)
          if type(value) == "number" and value ~= value then return "nan" end
          if type(value) == "string" then return string.format("%q", value) end
          if value == destroyed then return "destroyed" end
          return type(value) == "table" and "{}" or type(value) == "function" and "function" or tostring(value)
        end

        -- What the runtime says of a fault in host code, rather than of the arguments.
        local faultSigns = {
          "Object reference not set", "Index was outside the bounds", "Specified cast is not valid",
          "Unable to cast", "Arithmetic operation resulted in an overflow", "Attempted to divide by zero", "The given key",
          "Collection was modified", "Sequence contains no", "is not implemented", "Nullable object must have a value",
          "Stack overflow", "Operation is not valid due to the current state",
        }
        local calls = 0

        local function attempt(what, call, ...)
          calls = calls + 1
          local results = { pcall(call, ...) }
          if results[1] then return end
          local message = results[2]
          if type(message) ~= "string" then
            failures[#failures + 1] = what .. " raised a " .. type(message) .. ", not a message"
            return
          end
          for _, sign in ipairs(faultSigns) do
            if message:find(sign, 1, true) then
              failures[#failures + 1] = what .. ": " .. message:gsub("\n.*", "")
              return
            end
          end
        end

        local function listed(list)
          local parts = {}
          for i = 1, list.n do parts[i] = describe(list[i]) end
          return "(" .. table.concat(parts, ", ") .. ")"
        end

        -- Members live in the metatables of the class and of its instances, and in those of their bases.
        local function members(metatable)
          local found, seen = {}, {}
          while metatable do
            for key, member in pairs(metatable) do
              if type(key) == "string" and key:sub(1, 2) ~= "__" and not seen[key] then
                seen[key] = true
                found[#found + 1] = { key, member }
              end
            end
            metatable = rawget(metatable, "__parent")
          end
          table.sort(found, function(a, b) return a[1] < b[1] end)
          return found
        end

        local function probe(metatable, target, label)
          for _, entry in ipairs(members(metatable)) do
            local key, member = entry[1], entry[2]
            local name = path .. (target and ":" or ".") .. key
            if skipped[path:match("[^.]+$") .. "." .. key] then
              -- left out, with its reason in the bench
            elseif type(member) == "function" then
              if target then
                -- A dot for a colon: the object is missing, or something else stands in its place.
                local wrongs = { n = 6, nil, 1, "x", {}, destroyed, class }
                for i = 1, wrongs.n do
                  attempt(label .. name .. " on " .. describe(wrongs[i]), member, wrongs[i])
                end
              end
              for _, list in ipairs(argumentLists) do
                if target then
                  attempt(label .. name .. listed(list), member, target, unpack(list, 1, list.n))
                else
                  attempt(label .. name .. listed(list), member, unpack(list, 1, list.n))
                end
              end
            elseif type(member) == "table" then
              if member[1] then attempt(label .. name .. " read", member[1], target) end
              if member[2] then
                for i = 1, values.n do
                  attempt(label .. name .. " = " .. describe(values[i]), member[2], target, values[i])
                end
              end
            end
          end
        end

        probe(getmetatable(class), nil, "")
        for _, list in ipairs(argumentLists) do
          attempt(path .. listed(list), function() return class(unpack(list, 1, list.n)) end)
        end
        if instance ~= nil then probe(getmetatable(instance), instance, "") end
        if gone ~= nil then probe(getmetatable(gone), gone, "destroyed ") end
        return calls .. "\n" .. table.concat(failures, "\n")
        """;

    /// <summary>
    /// Summed from the children's reports. A class reports its calls only after its probe returns,
    /// so those of a class that kills its process are missing here.
    /// </summary>
    private static long calls;

    /// <summary>The failures over every registered class.</summary>
    public static double Count(Workbench workbench)
    {
        LuaClass[] classes = Classes();
        int failures = 0;
        // The index moves only when a child has stopped early. If a child begun at 0 dies in class
        // 12, the next begins at 13; if the last class dies, start equals the length and the loop
        // ends.
        for (int start = 0; start < classes.Length;)
        {
            (int reached, bool finished, int found) = RunChild(start);
            failures += found;
            if (finished)
                break;
            // What the probe had gathered for this class is lost with the process, as it is
            // printed only after the probe returns, so the death counts as one failure.
            failures++;
            Console.Error.WriteLine($"faults.script: the process died or hung in {PathOf(classes[reached].type, classes[reached].name)}");
            start = reached + 1;
        }
        Console.Error.WriteLine($"faults.script: {calls} calls on {classes.Length} classes, skipped: "
            + string.Join("; ", Skipped.Select(skip => $"{skip.Key} ({skip.Value})")));
        return failures;
    }

    /// <summary>Runs the classes from one on, and answers with the last one begun and the failures it printed.</summary>
    private static (int reached, bool finished, int failures) RunChild(int start)
    {
        // Until the child names a class, the first one stands as reached. A child that dies before
        // its first line is thus charged to that class, and the loop in Count still moves on.
        int reached = start, failures = 0;
        bool finished = false;
        FaultsChild.Run([ChildSwitch, start.ToString()], MostSilence, text =>
        {
            // Both number prefixes are six characters long, so "class 12" gives 12. Lines with no
            // known beginning are ignored.
            if (text.StartsWith("calls "))
                calls += int.Parse(text[6..]);
            else if (text.StartsWith("class "))
                reached = int.Parse(text[6..]);
            else if (text == "done")
                finished = true;
            else if (text.StartsWith("fail "))
            {
                failures++;
                Console.Error.WriteLine($"faults.script: {text[5..]}");
            }
        });
        return (reached, finished, failures);
    }

    /// <summary>In the child: probes the classes from one on, printing each class's number and each failure.</summary>
    public static int RunClasses(int start)
    {
        using var workbench = new Workbench();
        LuaState lua = Workbench.StartLua();
        // The wrapping function lets the probe be compiled once and called per class. Its locals,
        // the call count and failure list among them, start afresh at each call.
        var probe = (LuaFunction)lua.DoString($"return function(...) {Probe} end")!;
        LuaTable skipped = lua.NewTable();
        // The probe looks a member up by the last part of the class's path, a dot and the member's
        // name, so keys in Skipped carry no namespace.
        foreach (string member in Skipped.Keys)
            skipped[member] = true;

        // Shared with the log handler below, which charges an exception to whichever class is
        // current, also during the frames and the clearing after its probe.
        string? current = null;
        Log.messageReceived += (message, _, type) =>
        {
            // Only exceptions count here, not logged errors. The message is cut to its first line
            // because the parent reads one report per line.
            if (type == LogType.Exception)
                Console.WriteLine($"fail {current}: an exception reached the frame: {message.Split('\n')[0]}");
        };
        Transform canvas = new SceneObject("Canvas").AddComponent<Canvas>().transform;

        LuaClass[] classes = Classes();
        for (int index = start; index < classes.Length; index++)
        {
            LuaClass definition = classes[index];
            current = PathOf(definition.type, definition.name);
            // Printed before anything of the class is made or called, since a constructor can
            // bring the process down too and the parent must know whom to charge.
            Console.WriteLine($"class {index}");
            (object? instance, object? destroyed, Object? gone) = Targets(definition.type, canvas);
            try
            {
                // The path doubles as the name under which Lua finds the class. A result that is
                // not a string throws, and the catch below reports that as a failure of this
                // class.
                var failures = probe.Call(lua.GetGlobal(current), instance, destroyed, current, skipped, gone) as string
                    ?? throw new InvalidOperationException("the probe did not run: Lua has closed");
                // Without failures the probe returns just the count and a line break, such as
                // "300\n"; dropping empty entries leaves the count alone in lines[0].
                string[] lines = failures.Split('\n', StringSplitOptions.RemoveEmptyEntries);
                Console.WriteLine($"calls {lines[0]}");
                foreach (string failure in lines.Skip(1))
                    Console.WriteLine($"fail {failure}");
                // Gives whatever the calls have set going a tenth of a second of game time, so
                // that exceptions it raises in a frame are charged to this class.
                for (int frame = 0; frame < 3; frame++)
                    GameLoop.Step(1 / 30.0);
            }
            catch (Exception failure)
            {
                Console.WriteLine($"fail {current}: {failure.GetType().Name} escaped: {failure.Message.Split('\n')[0]}");
            }
            // Stands after the catch, so that the next class starts from a bare canvas even when
            // this one failed.
            ClearAllBut(canvas);
            Console.Out.Flush();
        }
        // Without this line the parent takes the last class begun for dead.
        Console.WriteLine("done");
        return 0;
    }

    /// <summary>
    /// What the probe calls the class's members on: an instance, where one can be made, a destroyed image, and an object
    /// of the class itself that a script still holds after its destruction.
    /// </summary>
    private static (object? instance, object? destroyed, Object? gone) Targets(Type type, Transform canvas)
    {
        // The destroyed image is an argument for every class: a reference that scripts still hold
        // to an object that is gone.
        object? instance = Make(type, canvas), destroyed = Make(typeof(Image), canvas);
        Object.DestroyImmediate(destroyed as Object);
        // Only engine objects can be destroyed while still referred to; for other types this stays
        // null and the probe leaves out its third pass.
        Object? gone = type.IsSubclassOf(typeof(Object)) ? Make(type, canvas) as Object : null;
        // A component is destroyed together with the object that holds it, so its members find
        // their scene object gone as well. The other branch also runs with null, when nothing was
        // made.
        if (gone is Component { gameObject: var holder })
            Object.DestroyImmediate(holder);
        else
            Object.DestroyImmediate(gone);
        return (instance, destroyed, gone);
    }

    /// <summary>Destroys what a class's probe has left, the canvas itself aside.</summary>
    private static void ClearAllBut(Transform canvas)
    {
        Array.ForEach(SceneManager.activeScene.GetRootObjects(), root =>
        {
            if (root != canvas.gameObject)
                Object.Destroy(root);
        });
        // Counted down, so that a child leaving the list cannot shift those still to be visited.
        for (int i = canvas.childCount - 1; i >= 0; i--)
            Object.Destroy(canvas.GetChild(i).gameObject);
        // Destroy, unlike DestroyImmediate, waits for the frame; a step of zero length carries it
        // out without advancing game time.
        GameLoop.Step(0);
    }

    /// <summary>An instance to call the members on, where one can be made without arguments.</summary>
    private static object? Make(Type type, Transform canvas)
    {
        // A type that cannot be made gives null rather than an error: the probe then skips the
        // instance and still tries the class's own members and constructor.
        try
        {
            if (type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
            {
                var holder = new SceneObject(type.Name);
                holder.transform.SetParent(canvas, worldPositionStays: false);
                // A scene object has its transform from the start, so that one is taken instead of
                // adding another.
                return type == typeof(Transform) ? holder.transform : holder.AddComponent(type);
            }
            if (type == typeof(SceneObject))
                return new SceneObject("Probe");
            // Static classes end here too, as reflection calls them abstract.
            if (type.IsEnum || type.IsAbstract || type.IsInterface || type.ContainsGenericParameters)
                return null;
            // Value types are tested separately because GetConstructor finds no parameterless
            // constructor on a struct that declares none, though Activator can still create it.
            if (type.IsValueType || type.GetConstructor(Type.EmptyTypes) != null)
                return Activator.CreateInstance(type);

            // Plain values for a constructor's parameters: enough for an object to call the members on.
            foreach (System.Reflection.ConstructorInfo constructor in type.GetConstructors())
            {
                // A constructor taking a string, a float and some class gets "x", 1f and null. The
                // first constructor that does not throw supplies the instance.
                object?[] values = Array.ConvertAll(constructor.GetParameters(), parameter => PlainValue(parameter.ParameterType));
                try
                {
                    return constructor.Invoke(values);
                }
                catch (Exception)
                {
                }
            }
            return null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>
    /// Types are matched exactly: a byte or an enum falls through to its default value, zero, and
    /// other reference types get null.
    /// </summary>
    private static object? PlainValue(Type type) =>
        type == typeof(string) ? "x"
        : type == typeof(float) ? 1f
        : type == typeof(double) ? 1.0
        : type == typeof(int) ? 1
        : type == typeof(long) ? 1L
        : type == typeof(bool) ? true
        : type.IsValueType ? Activator.CreateInstance(type)
        : null;

    /// <summary>
    /// Each registration is a delegate; those bound to a LuaClass yield it as their target, and
    /// others are dropped.
    /// </summary>
    private static LuaClass[] Classes() =>
    [
        .. LuaEngine.GetBindLists().SelectMany(list => list.actions).Select(register => register.Target).OfType<LuaClass>(),
    ];

    /// <summary>
    /// Reflection joins nested types with a plus sign, Lua paths with a dot: Space.Outer+Inner
    /// becomes Space.Outer.Inner.
    /// </summary>
    private static string PathOf(Type type, string? name) => name ?? type.FullName!.Replace('+', '.');
}

/// <summary>A bench process of its own for faults, whose chatter on stderr is kept back unless it dies.</summary>
internal static class FaultsChild
{
    /// <summary>Hands on each line of its output; kills it after a silence. False when it did not end of itself.</summary>
    public static bool Run(string[] arguments, TimeSpan mostSilence, Action<string> read)
    {
        // Serves as the child's working directory, so files that probed members write under
        // relative names such as "x" land here and go with the folder.
        string folder = Directory.CreateTempSubdirectory("torvik-faults").FullName;
        using var child = new Process
        {
            StartInfo = new ProcessStartInfo(Environment.ProcessPath!, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                WorkingDirectory = folder,
            },
        };
        // Holds the last ten lines of stderr. The handler runs on another thread, hence the lock
        // around each use.
        var lastWords = new Queue<string>();
        child.ErrorDataReceived += (_, line) =>
        {
            lock (lastWords)
            {
                // Data is null once the stream ends, which is kept as an empty line.
                lastWords.Enqueue(line.Data ?? "");
                if (lastWords.Count > 10)
                    lastWords.Dequeue();
            }
        };
        child.Start();
        // Stderr is drained in the background while stdout is read below; a full pipe would
        // otherwise block the child and look like a hang.
        child.BeginErrorReadLine();
        bool ended = ReadUntilSilence(child, mostSilence, read);
        // Without a time limit, this also waits until the stderr handler has seen the end of the
        // stream, so the last words are complete. ExitCode can be read only after it.
        child.WaitForExit();
        if (!ended || child.ExitCode != 0)
        {
            lock (lastWords)
                Console.Error.WriteLine($"faults: the process {(ended ? $"ended with {child.ExitCode}" : "hung")}, its last words:\n"
                    + string.Join("\n", lastWords));
        }
        // Comes after the exit, since a running process can hold its working directory.
        Directory.Delete(folder, recursive: true);
        return ended && child.ExitCode == 0;
    }

    /// <summary>Hands on each line until the output ends; kills the child after a silence, and then answers false.</summary>
    private static bool ReadUntilSilence(Process child, TimeSpan mostSilence, Action<string> read)
    {
        while (true)
        {
            Task<string?> line = child.StandardOutput.ReadLineAsync();
            // The limit applies to each line anew, not to the whole run: with 30 seconds, a child
            // that prints every 20 may go on for hours.
            if (!line.Wait(mostSilence))
            {
                // Takes the processes it started along, as they could keep the redirected streams
                // open and WaitForExit waiting.
                child.Kill(entireProcessTree: true);
                return false;
            }
            // Null means that the output was closed, by a normal end or a crash alike; Run tells
            // them apart by the exit code.
            if (line.Result is not { } text)
                return true;
            read(text);
        }
    }
}
