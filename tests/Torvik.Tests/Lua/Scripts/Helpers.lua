local SceneObject, Safe = Engine.SceneObject, Torvik.SafeLuaCoroutine

local function newRunner()
  return SceneObject():AddComponent(Torvik.ZorpaBehaviour)
end

test("interop makes objects and arrays by name", function()
  same(Engine.Vector3(1, 2, 0), interop.createclass("Engine.Vector3", 1, 2))
  same("ab", interop.createclass("System.Text.StringBuilder", "a"):Append("b"):ToString())
  same(0, select("#", interop.createclass("Engine.Vector3", "one")))
  same(Engine.Sprite, interop.getclass("Engine.Sprite"))
  same(3, interop.getclass("System.Math").Max(2, 3))
  same(Engine.Image, interop.getclass(Torvik.LuaUtility.GetEngineClassAQ("Image")))
  fails("Can't find Nothing to create", function() interop.createclass("Nothing") end)
  fails("Can't find Nothing to create", function() interop.getclass("Nothing") end)

  local numbers = interop.array("System.Int32", { 3, 4 })
  numbers[1] = 5
  same({ 3, 5 }, collect(numbers))
  same(0, interop.array(Engine.Vector3, {}).Length)
  fails("must be a table", function() interop.array(Engine.Vector3, 1) end)
end)

test("interop converts and tests values", function()
  local calls, dish = 0, SceneObject("Dish")
  interop.action(function() calls = calls + 1 end)()
  same({ 1, 4113, "Dish (SceneObject)" }, { calls, interop.version, interop.tostring(dish), interop.tostring(nil) })
  fails("must be a function", function() interop.action(1) end)
  fails("passed in object isn't enumerable", function() interop.iter(dish) end)

  local transform = interop.as(dish.transform, Engine.Component)
  same({ "Dish" }, { transform.name, transform.position })
  fails("No matched type of param 2", function() interop.as(dish, {}) end)

  Engine.Object.Destroy(dish)
  same({ true, false, false, false }, { interop.isnull(nil), interop.isnull(dish), interop.isnull(0), interop.isnull({}) })
  game.Frames(1)
  same(true, interop.isnull(dish))
end)

test("LuaUtility works on 32-bit integers", function()
  local u = Torvik.LuaUtility
  same({ 4, 14, 10, -1 }, { u.And(12, 6), u.Or(12, 6), u.Xor(12, 6), u.Not(0) })
  same({ -4, -2 ^ 31, -1, 2 }, { u.RShift(-8, 1), u.LShift(1, 31), u.RShift(-1, 32), u.LShift(1, 33) })
  same({ "Late_Fixed" }, { u.GetEnumName(Torvik.LuaComponentType, 6), u.GetEnumName(Torvik.LuaComponentType, 8) })
  same("", u.GetEngineClassAQ(nil))
  game.AssertErrors("className is null")
end)

test("A LuaTask finishes only when it is told to", function()
  local results = {}
  local task = Torvik.LuaTask():Start(function(started) started:SetFail("burnt") end)
  task:SetName("bake")
  task:Fail(function(ended) results[#results + 1] = ended.taskName .. " " .. ended.error end)
  same({ true, false, {} }, { task.fail, task.finish, results })

  task:SetFinish()
  task:SetFinish()
  same({ "bake burnt" }, results)
end)

test("SafeLuaCoroutine calls back after the wait", function()
  local runner, task, start, after = newRunner(), Torvik.LuaTask(), Engine.Time.frameCount, {}
  local function note(name)
    return function() after[name] = Engine.Time.frameCount - start end
  end
  Safe.NextFrame(runner, note("frame"))
  Safe.StartCoroutine(runner, Engine.WaitForSeconds(0.1), note("seconds"))
  Safe.StartCoroutine(runner, task:WaitForFinish(), note("task"))
  Safe.StartCoroutine(runner, Engine.WaitUntil(function() return task.finish end), note("until"))
  Safe.StartCoroutine(runner, Engine.WaitForSeconds(0.1), note("stopped")):Stop()
  Safe.StartCoroutine(runner, 5, note("invalid"))
  game.Frames(2)
  task:SetFinish()
  game.Frames(9)
  same({ invalid = 0, frame = 1, task = 3, ["until"] = 3, seconds = 5 }, after)

  Engine.Object.DestroyImmediate(runner)
  same(nil, Safe.StartCoroutine(runner, Engine.WaitForEndOfFrame(), print))
  game.AssertErrors("Invalid yield object", "Invalid arguments")
end)

test("Timers count milliseconds of game time", function()
  local start, calls = Engine.Time.frameCount, {}
  local function note(name)
    calls[#calls + 1] = name .. Engine.Time.frameCount - start
  end
  LuaTimer.Add(100, function() note("once") end)
  LuaTimer.Add(20, 60, function(id)
    note("again")
    if #calls > 3 then LuaTimer.Delete(id) end
  end)
  LuaTimer.Delete(LuaTimer.Add(40, error))
  game.Frames(20)
  same({ "again1", "again4", "once5", "again7" }, calls)

  start, calls = Engine.Time.frameCount, {}
  LuaTimer.Add(0, function()
    LuaTimer.DeleteAll()
    LuaTimer.Add(0, function() note("next") end)
    error("spilt")
  end)
  LuaTimer.Add(0, 0, error)
  game.Frames(5)
  same({ "next2" }, calls)
  game.AssertErrors("spilt")
end)

test("Scripts load assets and find components", function()
  game.InstallContent()
  local load = Torvik.AssetManager.LoadGameObjectAsync("Assets/_Assets/UI/Card.prefab")
  game.Finish(load)

  local holder = SceneObject("Holder")
  local card = Engine.Object.Instantiate(load.gameObject, holder.transform)
  local image = holder:GetComponentInChildren(Engine.Image)
  same({ "Green", card, 2 }, { image.sprite.name, image.gameObject, #card:GetComponents(Engine.Component) })
  same(card.transform, image:GetComponent(Engine.RectTransform))
  same(image, card:GetComponentInParent(Engine.Graphic))

  print("loaded", nil, card)
  game.AssertLogged("loaded\tnil\tCard (SceneObject)")
end)
