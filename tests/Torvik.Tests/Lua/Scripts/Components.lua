local SceneObject, LuaComponent = Engine.SceneObject, Torvik.LuaComponent

-- Its instances inherit a function for every callback, which notes that it was called.
Recorder = { calls = {} }
for name in ("Awake Start OnEnable OnDisable OnDestroy Update LateUpdate FixedUpdate"):gmatch("%S+") do
  Recorder[name] = function(self) table.insert(self.calls, name) end
end

function Recorder.CreateByLuaComponent(component)
  return setmetatable({ component = component }, { __index = Recorder })
end

local function takeCalls()
  local calls = table.concat(Recorder.calls, " ")
  Recorder.calls = {}
  return calls
end

local function connect(variant, className)
  local component = SceneObject():AddComponent(variant)
  component:ConnectLuaClass(className)
  return component
end

test("A scene's component gets its whole lifecycle", function()
  game.Load("- {name: Dish, components: [LuaComponent: {_luaClassName: Recorder}]}")
  same("Awake OnEnable Start", takeCalls())

  local dish = SceneObject.Find("Dish")
  local component = dish:GetComponent(LuaComponent)
  same({ "Recorder", component }, { component.luaClassName, component.luaClassObject.component })

  Engine.Object.Destroy(dish)
  game.Frames(1)
  same("OnDisable OnDestroy", takeCalls())
end)

test("Each variant forwards its own frame callbacks", function()
  local variants = {
    [""] = "",
    _Update = " Update Update",
    _LateUpdate = " LateUpdate LateUpdate",
    _FixedUpdate = " FixedUpdate",
    _Update_Fixed = " Update FixedUpdate Update",
    _Update_Late = " Update LateUpdate Update LateUpdate",
    _Late_Fixed = " LateUpdate FixedUpdate LateUpdate",
    _Update_Late_Fixed = " Update LateUpdate FixedUpdate Update LateUpdate",
  }
  for suffix, expected in pairs(variants) do
    local component = connect(Torvik["LuaComponent" .. suffix], "Recorder")
    game.Frames(2)
    same("Awake Start" .. expected, takeCalls())
    Engine.Object.DestroyImmediate(component)
    takeCalls()
  end
end)

test("Variables are there before Awake, in a copy too", function()
  local seen = {}
  function Recorder:Awake()
    seen[#seen + 1] = { self.speed, self.title, self[""], self.route.start, self.route.stops.last, self.lamp.gameObject }
  end
  game.Load([[
- name: Airship
  children: [{name: Lamp, components: [Image]}]
  components:
    - LuaComponent:
        _luaClassName: Recorder
        variables:
          type: Array
          xValueList:
            - {valueType: ArrayBegin}
            - {valueType: Value, _name: speed, typeName: "System.Single, System.Private.CoreLib", stringValue: 1.5}
            - {valueType: ArrayBegin, _name: route}
            - {valueType: ArrayBegin, _name: stops}
            - {valueType: Value, _name: last, typeName: System.Boolean, stringValue: True}
            - {valueType: ArrayEnd}
            - {valueType: Value, _name: start, typeName: Torvik.Engine.Vector2, stringValue: "1\t2\t"}
            - {valueType: ArrayEnd}
            - {valueType: String, _name: title, typeName: System.String, stringValue: 飞艇}
            - {valueType: Value, typeName: System.Int32, stringValue: 1}
            - {valueType: Value, typeName: System.Int32, stringValue: 2}
            - {valueType: EngineObject, _name: lamp, objectValue: "Lamp:Image"}
            - {valueType: ArrayEnd}
]])
  local airship = SceneObject.Find("Airship")
  for i, owner in ipairs({ airship, Engine.Object.Instantiate(airship) }) do
    same(owner.transform:GetChild(0).gameObject, table.remove(seen[i]))
    same({ 1.5, "飞艇", 2, Engine.Vector2(1, 2), true }, seen[i])
  end
end)

test("A component connects once, if at all", function()
  Broken = { CreateByLuaComponent = function() error("no flour") end }
  Odd = { CreateByLuaComponent = function() return { Update = 1 } end }
  connect(LuaComponent, ""):Invoke("Start")
  connect(LuaComponent, "Missing"):ConnectLuaClass("Recorder")
  connect(LuaComponent, "Broken"):Invoke(nil)
  fails("Unable to cast", function() connect(LuaComponent, "Odd") end)
  game.AssertErrors(
    "lua class name is invalid to connect", "Lua has not connected", "Can not init Missing", "Can not connect again",
    "no flour", "Can not init Broken", "Invalid function name")
  same("", takeCalls())
end)

test("A failing Update is logged, and called again", function()
  function Recorder:Update() error("spilt") end
  connect(Torvik.LuaComponent_Update_Late, "Recorder")
  game.Frames(2)
  game.AssertErrors("spilt", "spilt")
  same("Awake Start LateUpdate LateUpdate", takeCalls())
end)

test("Functions are called by name and for events", function()
  local component, heard = connect(LuaComponent, "Recorder"), nil
  local events = component.gameObject:AddComponent(Torvik.EventManager)
  function Recorder:OnBell(...) heard = { self == component.luaClassObject, ... } end

  component:Invoke("calls")
  component:Invoke("OnBell")
  same({ true }, heard)

  assert(events:RegisterReciver(component, 7, "OnBell") and events:RegisterReciver(component, 7, ""))
  events:SendEvent(7, "ring")
  same({ true, "ring", events }, heard)
  game.AssertErrors("Can not dispatch event 7, Function name is null")
end)

test("A script handles a button", function()
  game.Load("- {name: Canvas, components: [Canvas], children: [{name: Order, components: [Image, Button]}]}")
  local orders = 0
  SceneObject.Find("Order"):GetComponent(Engine.Button).onClick:AddListener(function() orders = orders + 1 end)
  game.Click("Order")
  same(1, orders)
end)

test("Animation events reach the Lua object", function()
  game.Load([[
- {name: Script, components: [LuaComponent: {_luaClassName: Recorder}]}
- {name: Door, components: [ZelvoAnimationEvent: {objLua: /Script}, ZelvoAnimationEvent]}
]])
  takeCalls()
  function Recorder:Opened(step) table.insert(self.calls, step) end
  local door = SceneObject.Find("Door")
  door:SendMessage("OnAnimationEvent", "Opened")
  door:SendMessage("OnAnimationEvent", "Closed")
  same("Opened", takeCalls())
  game.AssertLogged("LuaFunction ... Closed")
end)
