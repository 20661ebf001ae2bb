-- Each test ends with frames, in which the engine would complain about an unbalanced stack.
local Oven, SceneObject = Test.Oven, Engine.SceneObject

test("A bad call is an error that names the member", function()
  local dish, gone = SceneObject(), SceneObject()
  local goneTransform = gone.transform
  Engine.Object.DestroyImmediate(gone)
  local mistakes = {
    ["SceneObject.SetActive: argument 1 (value) must be a boolean, not a string"] = function() dish:SetActive("yes") end,
    ["SceneObject.SetActive: argument 1 (value) must be a boolean, not no value"] = function() dish:SetActive() end,
    ["SceneObject.SetActive: it takes (Boolean value), but got 2 arguments"] = function() dish:SetActive(true, 1) end,
    ["SceneObject.SetActive: it must be called on a SceneObject, with a colon"] = function() dish.SetActive(true) end,
    ["SceneObject.Find: argument 1 (path) must be a string, not the class SceneObject"] = function() SceneObject:Find("a") end,
    ["Object.name: argument 1 (value) must be a string, not nil"] = function() dish.name = nil end,
    ["SceneObject.layer: argument 1 (value) must be a 32-bit integer"] = function() dish.layer = 0 / 0 end,
    ["Input.GetKey: argument 1 (key) must be a Key, not the number 900"] = function() Engine.Input.GetKey(900) end,
    ["Transform.LookAt: argument 1 (point) must be a Vector3, not a Color"] = function() dish.transform:LookAt(Engine.Color()) end,
    ["Transform.LookAt: argument 1 (point) must be a Vector3, not a userdata"] = function() dish.transform:LookAt(io.stdout) end,
    ["Oven.Join: argument 3 (numbers) must be a 32-bit integer, not nil"] = function() Oven.Join("", 1, nil) end,
    ["SceneObject.SetActive: the object has been destroyed"] = function() gone:SetActive(true) end,
    ["Transform.IsChildOf: argument 1 (other) must be a Transform, not a destroyed"] = function() dish.transform:IsChildOf(goneTransform) end,
    ["LuaComponent.Invoke: the object has been destroyed"] = function() Torvik.LuaComponent():Invoke("Start") end,
    ["SceneObject.AddComponent: Sprite is not a component"] = function() dish:AddComponent(Engine.Sprite) end,
    ["Vector3.__add: argument 2 (b) must be a Vector3"] = function() local _ = Engine.Vector3.one + 1 end,
  }
  for message, mistake in pairs(mistakes) do
    local line = debug.getinfo(mistake, "S").linedefined
    fails("Scripts/Mistakes:" .. line .. ": " .. message, mistake)
  end

  Engine.Object.Destroy(Torvik.LuaComponent())
  game.Frames(2)
end)

test("An error in a callback ends only that callback", function()
  local function burn() error("burnt") end
  same("served", Oven.Run(function()
    same(nil, Oven.Run(burn))
    Oven.Run(error, setmetatable({}, { __tostring = burn }))
    return "served"
  end))
  local place = "Scripts/Mistakes:" .. debug.getinfo(burn, "S").linedefined
  game.AssertErrors(place .. ": burnt\nstack traceback:\n\t" .. place, "burnt")
  game.Frames(2)
end)

test("An error in a metamethod does not pass the host", function()
  same("0   ", Oven.Survey(setmetatable({}, { __index = function() error("no such key") end })))
  game.AssertErrors("no such key", "no such key")

  -- The collector runs while the host pushes its results.
  local isFinalised = false
  getmetatable(newproxy(true)).__gc = function()
    isFinalised = true
    error("in a finaliser")
  end
  while not isFinalised do
    Oven()
  end
  game.AssertErrors("in a finaliser")
  game.Frames(2)
end)

test("A yield cannot cross the host", function()
  same("went on", coroutine.wrap(function()
    Oven.Run(coroutine.yield)
    return "went on"
  end)())
  game.AssertErrors("attempt to yield across")
  game.Frames(2)
end)

test("Endless recursion is an error", function()
  local oven, sequence = Oven(), Torvik.Action.Sequence()
  local recursions = {
    function(again) return oven.heat + again(again) end,
    function(again) return SceneObject.Find("none") or 1 + again(again) end,
    function(again) coroutine.wrap(again)(again) end,
    function(again) assert(coroutine.resume(coroutine.create(again), again)) end,
    function(again) string.gsub("a", "a", function() again(again) end) end,
    function(again) table.sort({ 1, 2 }, function() again(again) end) end,
  }
  for _, recursion in ipairs(recursions) do
    fails("stack overflow", function() recursion(recursion) end)
  end

  sequence:Add(sequence)
  fails("Sequence.Start: Insufficient stack", function() sequence:Start(SceneObject()) end)
  game.Frames(2)
end)

test("Finalisers that run at the very end of the stack are harmless", function()
  local deepest
  local function measure(depth)
    deepest = depth
    return 1 + measure(depth + 1)
  end
  pcall(measure, 0)

  local function litter()
    Oven()
    return 1 + litter()
  end

  -- For the last few levels, the collector runs a whole cycle whenever anything is allocated.
  local function descend(depth)
    if depth > 0 then
      return 1 + descend(depth - 1)
    end
    collectgarbage("setpause", 0)
    collectgarbage("setstepmul", 0)
    collectgarbage()
    return litter()
  end
  fails("stack overflow", function() descend(deepest - 50) end)
  collectgarbage("setpause", 200)
end)

test("Endless recursion through the host is one error", function()
  local function branch()
    Oven.Run(branch)
    Oven.Run(branch)
  end
  LuaTimer.Add(0, function() Oven.Run(branch) end)
  game.Frames(2)
  game.AssertErrors("Oven.Run: stack overflow")
  same(180, Oven().heat)
end)

test("A finalised userdata is no host object", function()
  local oven = Oven()
  oven.__gc(oven)
  local other = Oven(1)
  fails("must be called on an Oven", function() return oven.heat end)
  same(1, other.heat)
end)
