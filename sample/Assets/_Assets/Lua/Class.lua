-- Defines a global class that a Lua component can connect to. Its instances know their component and its object.
function Class(name)
  local class = { __fullname = name, __parents = {} }
  class.__index = class

  function class.CreateByLuaComponent(component)
    return setmetatable({ component = component, gameObject = component.gameObject, transform = component.transform }, class)
  end

  _G[name] = class
  return class
end
