local Oven, SceneObject, Vector3 = Test.Oven, Engine.SceneObject, Engine.Vector3

test("Classes stand under their dotted names", function()
  same("dish", Torvik.AssetManager.LoadAssetTask("dish").name)
  same({ 4, 1 }, { Torvik.LuaComponentType.Update_Fixed, Engine.Image.Type.Sliced })
  same("prasko", Save2DB.publisher)
  same(Oven.Limit, 300.5)

  Oven.brand = "云朵"
  same({ "云朵" }, { Oven.brand, rawget(Oven, "brand") })
  same({ 180, 200 }, { Oven().heat, Oven(200).heat })
end)

test("Members are found along the base classes", function()
  local image = SceneObject("Dish"):AddComponent(Engine.Image)
  same({ "Dish", true, "Dish (Image)" }, { image.name, image.raycastTarget, image:ToString() })
  same(getmetatable(image).__parent.__parent.__parent, getmetatable(image.transform).__parent.__parent)
  same(Engine.Object.Destroy, Engine.Image.Destroy)
  same(debug.getregistry().__luabaseobject.GetType, image.GetType)
  same(200, Oven():Warm(20))
end)

test("A missing member reads as nil and cannot be set", function()
  local oven = Oven()
  same({}, { oven.colour, oven[1], Oven.secret, Oven.colour })
  fails("new index error, can not set colour to userdata", function() oven.colour = 1 end)
  fails("new index error, can not set childCount to userdata", function() SceneObject().transform.childCount = 1 end)

  Oven.colour = "red"
  same("red", rawget(Oven, "colour"))
end)

test("Scripts see only what is meant for them", function()
  local engine, task = Torvik.ZorpaManager.gameObject:GetComponent(Torvik.LuaEngine), Torvik.CustomTask(false)
  same({ true, "function" }, { engine.inited, type(Torvik.LuaEngine.DoFile) })
  same({}, {
    Torvik.LuaEngine.enableLuaComponent, Torvik.LuaEngine.instance, engine.CallLuaString, Torvik.TaskManager, task.SetFinish,
    Torvik.HttpManager.AddTask, Torvik.QList().CopyTo, Save2DB.defaultAESKey, Torvik.AssetManager.GetAssetInfo, LuaTimer.Tick,
    Torvik.LuaEngine.ReturnGlobal, Torvik.LuaEngine.GetBindLists,
  })
  fails("can not set data", function() Torvik.QBytes("a").data = "b" end)
  fails("scripts cannot make one", function() Engine.Button() end)
end)

test("The arguments choose the overload", function()
  local holder = SceneObject()
  local cases = {
    int = 3, double = 2.5, string = "3", bool = false, table = {}, ["function"] = print,
    transform = holder.transform, component = holder:AddComponent(Engine.Camera),
  }
  for expected, argument in pairs(cases) do
    same(expected, Oven.Choose(argument))
  end
  same({ "string", "double", "two" }, { Oven.Choose(nil), Oven.Choose(2 ^ 40), Oven.Choose(1, 2) })
  fails("Oven.Choose: no overload takes (a SceneObject)", function() Oven.Choose(holder) end)
end)

test("Parameters can be optional, variadic and out", function()
  local prefs = Torvik.UserDefault
  same({ 0, 7, 0 }, { prefs.GetInt("none"), prefs.GetInt("none", 7), prefs.GetInt("none", nil) })
  same({ "", "1-2-3", "4-5" }, { Oven.Join("-"), Oven.Join("-", 1, 2, 3), Oven.Join("-", { 4, 5 }) })
  same({ false, 4, 3 }, { Oven.Split(7, interop.out) })
  same({ true, 4, 4 }, { Oven.Split(8) })

  ZelvoLog.print("Tag", "a", nil, 2, true)
  game.AssertLogged("a nil 2 True ")
end)

test("Structs are copies with operators", function()
  local transform = SceneObject().transform
  local place = -Vector3(1, 2) + 2 * Vector3.one * 2 - Vector3() / 2
  place.z = 9
  transform.localPosition = place
  place.x = 100
  transform.localPosition.y = 100

  same(Vector3(3, 2, 9), transform.localPosition)
  same("at (3, 2, 9)", "at " .. transform.localPosition)
  assert(Vector3.zero ~= Vector3.one and Vector3.zero ~= Engine.Color.clear)

  local size, oven = Engine.Vector2(1, 2), Oven()
  size[1] = 5
  oven.glow = Engine.Color.red
  same({ 5, 1 }, { size.y, oven.glow.r })
  oven.glow = nil
  same(nil, oven.glow)
end)

test("Collections are indexed from 0, and made from tables", function()
  local list, names = System.IntList({ 5, 6 }), System.IntStringDictionary()
  list:Add(7)
  list[0] = 4
  names[3] = "three"
  same({ 3, 4, 7, "three" }, { #list, list[0], list[2], names[3], names[4], list.Size })
  same({ 4, 6, 7 }, collect(list:ToArray()))
  same(3, collect(names)[1].Key)
  fails("List.Item: Index was out of range", function() return list[3] end)

  same(6, Oven.Sum({ top = { 1, 2 }, bottom = { 3 } }))
  fails("must be a table from a string to a list", function() Oven.Sum({ top = { 1, "2" } }) end)
  same("2 b rye 1,2", Oven.Survey(setmetatable({ "a", "b" }, { __index = { kind = "rye" } })))
end)

test("Text is UTF-8, and bytes cross unchanged", function()
  local long = ("面包🥐\0"):rep(100)
  same(long, SceneObject(long).name)
  same("1.5", SceneObject(1.5).name)

  local bytes = Torvik.QBytes(interop.tobytes("\255\0\1")).data
  same({ 3, 255, "\255\0\1" }, { #bytes, bytes[0], interop.tostring(bytes) })
end)

test("64-bit integers lose no digit", function()
  local large = Oven.Next("9007199254740992")
  same({ "9007199254740993", "9007199254740995" }, { tostring(large), "" .. Oven.Next(large + 1) })
  assert(large == Oven.Next(2 ^ 53) and large < Oven.Next(large) and large <= large)
  same(2 ^ 40 + 1, Oven.Next(2 ^ 40))
  same("18446744073709551615", tostring(Oven.Largest()))
  fails("must be a 64-bit integer", function() Oven.Next(Oven.Largest()) end)
end)

test("An object has one userdata, and a table one handle", function()
  local dish, key, map = SceneObject("Dish"), {}, Torvik.QDictionary()
  same(true, ({ [dish] = true })[SceneObject.Find("Dish").transform.gameObject])

  map:Add(key, dish)
  same({ true, dish }, { map:TryGetValue(key, interop.out) })
  assert(rawequal(key, Oven.Run(function(value) return value end, key)) and not map:ContainsKey({}))
end)

test("Objects of unregistered classes answer too", function()
  local tray = Oven.Unregistered()
  tray.label = "wheat"
  same({ "wheat", 180, 181 }, { tray:First().Key, tray:First().Value, tray:Warm(1) })

  local task = Torvik.LuaTask()
  local waiting = task:WaitForFinish()
  same(true, waiting:MoveNext())
  task:SetFinish()
  same(false, waiting:MoveNext())
end)

test("Functions become delegates and listeners", function()
  same(6, Oven.Ask(function(count, what) return count + #what end))
  same(0, Oven.Ask(function() return "six" end))
  game.AssertErrors("must return a 32-bit integer, not a string")

  local toggle, heard = SceneObject():AddComponent(Engine.Toggle), {}
  local function listen(isOn) heard[#heard + 1] = isOn end
  toggle.onValueChanged:AddListener(listen)
  toggle.isOn = true
  toggle.onValueChanged(false)
  toggle.onValueChanged:RemoveListener(listen)
  toggle.isOn = false
  same({ true, false }, heard)
end)

test("A call from a coroutine stays in that coroutine", function()
  local thread = coroutine.create(function()
    coroutine.yield(Oven.Run(function(...) return select("#", ...) end, unpack({}, 1, 40)))
    return Oven.Run(coroutine.running)
  end)
  same({ true, 40 }, { coroutine.resume(thread) })
  same({ true, thread }, { coroutine.resume(thread) })
end)

test("Both sides release what the other has dropped", function()
  local watched, weak = {}, setmetatable({}, { __mode = "v" })
  local function makeGarbage()
    local button = SceneObject():AddComponent(Engine.Button)
    weak.listener = function() return button end
    button.onClick:AddListener(weak.listener)
    watched.button, watched.oven = Oven.Watch(button), Oven.Watch(Oven())
    Engine.Object.Destroy(button.gameObject)
    button.onClick:Invoke()
  end
  makeGarbage()
  local kept = SceneObject("Kept")
  Engine.Object.Destroy(kept)

  for _ = 1, 5 do
    collectgarbage()
    game.CollectGarbage()
  end
  same({ false, false }, { watched.button.IsAlive, watched.oven.IsAlive, weak.listener })
  assert(interop.isnull(kept))
  Engine.Object.Destroy(kept)
  fails("the object has been destroyed", function() return kept.name end)
end)

test("A destroyed object stays itself while the host has it", function()
  local dish, list = SceneObject(), Torvik.QList()
  list:Add(dish)
  Engine.Object.Destroy(dish)
  game.Frames(3)
  assert(rawequal(dish, list:GetRange(0, 1)[0]) and list:Remove(dish))
end)
