-- The Lua half of the binding layer. It runs once in every new state, before any script.

-- A host function never raises. It returns true and its results, or false and a message.
local writeLine, logError, loadChunk, checkStack, nextElement, collect = ...

-- Scripts may replace the globals.
local error, getmetatable, loadstring, pcall, rawget, rawset, select, setmetatable, tostring, type, xpcall =
  error, getmetatable, loadstring, pcall, rawget, rawset, select, setmetatable, tostring, type, xpcall
local concat, gmatch, match, traceback = table.concat, string.gmatch, string.match, debug.traceback
local globals, registry = _G, debug.getregistry()

local offered = {}

-- Errors

-- Reached by tail calls only, so that level 2 is the script's own line.
local function check(succeeded, ...)
  if succeeded then
    return ...
  end
  error((...), 2)
end

-- The same for properties, which are markedly faster without "...".
local function checkOne(succeeded, result)
  if succeeded then
    return result
  end
  error(result, 2)
end

local function checked(hostFunction)
  return function(...)
    return check(hostFunction(...))
  end
end

local function withTraceback(failure)
  if type(failure) ~= "string" then
    local _, text = pcall(tostring, failure)
    failure = type(text) == "string" and text or "an error that is a " .. type(failure)
  end
  return traceback(failure, 2)
end

-- The keys are those of Registry.cs.
__LuaDelegate = {}
registry[1], registry[2], registry[3] = withTraceback, setmetatable({}, { __mode = "v" }), __LuaDelegate

-- Members
--
-- A metatable holds a method as a function and a property as {getter, setter}. "__parent" leads to the base class's.

local function findInherited(metatable, key)
  local member
  while member == nil and metatable.__parent do
    metatable = metatable.__parent
    member = metatable[key]
  end
  return member
end

local function findIndexer(metatable, key)
  local indexer = metatable.__indexer or findInherited(metatable, "__indexer")
  return indexer and (type(key) == "number" or not indexer.takesNumbersOnly) and indexer or nil
end

local function withMemberAccess(metatable)
  function metatable.__index(object, key)
    local member = metatable[key] or findInherited(metatable, key)
    if type(member) == "table" then
      local get = member[1]
      if get then
        return get(object)
      end
      return nil
    elseif member then
      return member
    end

    local indexer = findIndexer(metatable, key)
    if indexer and indexer[1] then
      return indexer[1](object, key)
    end
  end

  function metatable.__newindex(object, key, value)
    local member = metatable[key] or findInherited(metatable, key)
    if type(member) == "table" and member[2] then
      return member[2](object, value)
    elseif type(object) == "table" then
      return rawset(object, key, value)
    end

    local indexer = findIndexer(metatable, key)
    if indexer and indexer[2] then
      return indexer[2](object, key, value)
    end
    error("new index error, can not set " .. tostring(key) .. " to " .. type(object), 2)
  end

  return metatable
end

local function toText(object)
  return registry.__luabaseobject.ToString(object)
end

local function join(a, b)
  return tostring(a) .. tostring(b)
end

-- A finaliser can run whenever the host hands Lua a value, so no error may leave it, not even a stack overflow.
local function finalise(object)
  pcall(collect, object)
end

-- The first one that is made has no parent: it is the base of every host object.
function offered.newMetatable(parent, needsCollecting)
  local metatable = withMemberAccess({ __parent = parent, __tostring = toText, __concat = join })
  metatable.__gc = needsCollecting and finalise or nil
  registry.__luabaseobject = registry.__luabaseobject or metatable
  return metatable
end

function offered.addMethod(metatable, name, method)
  if name == "__unm" or name == "__len" then
    -- Lua passes these a second operand.
    metatable[name] = function(object) return check(method(object)) end
  else
    metatable[name] = checked(method)
  end
end

function offered.addProperty(metatable, name, get, set, isStatic)
  if isStatic then
    metatable[name] = {
      get and function() return checkOne(get()) end,
      set and function(_, value) return checkOne(set(value)) end,
    }
  else
    metatable[name] = {
      get and function(object) return checkOne(get(object)) end,
      set and function(object, value) return checkOne(set(object, value)) end,
    }
  end
end

function offered.addIndexer(metatable, get, set, takesNumbersOnly)
  metatable.__indexer = { get and checked(get), set and checked(set), takesNumbersOnly = takesNumbersOnly }
end

-- Turns a table into a class table, and returns the metatable that holds its static members.
function offered.newClass(class, name, parent, construct)
  local statics = withMemberAccess({ __parent = parent })
  function statics.__call(_, ...)
    return check(construct(...))
  end
  function statics.__tostring()
    return name
  end
  setmetatable(class, statics)
  return statics
end

-- Values

function offered.getField(holder, key)
  return holder[key]
end

function offered.setField(holder, key, value)
  holder[key] = value
end

function offered.getGlobal(path)
  local value = globals
  for step in gmatch(path, "[^.]+") do
    if type(value) ~= "table" then
      return nil
    end
    value = value[step]
  end
  return value
end

function offered.setGlobal(path, value)
  local holder = globals
  for step in gmatch(path, "([^.]+)%.") do
    holder = rawget(holder, step) or rawset(holder, step, {})[step]
  end
  rawset(holder, match(path, "[^.]+$"), value)
end

function offered.iterate(elements)
  return function()
    return check(nextElement(elements))
  end
end

-- The standard library

function print(...)
  local parts = { ... }
  for i = 1, select("#", ...) do
    parts[i] = tostring(parts[i])
  end
  return check(writeLine(concat(parts, "\t")))
end

-- Chunks come from the host alone, never from the file system.
local function compile(name)
  local code = check(loadChunk(name))
  if code then
    return loadstring(code, "@" .. name)
  end
  return nil, "the chunk '" .. name .. "' was not found", true
end

function loadfile(name)
  local chunk, failure = compile(name)
  return chunk, failure
end

function dofile(name)
  local chunk, failure = compile(name)
  return (chunk or error(failure, 2))()
end

package.loaders = { package.loaders[1], function(name)
  local chunk, failure, isMissing = compile(name)
  return chunk or isMissing and "\n\t" .. failure or error(failure, 0)
end }

-- With raw memory at hand, a slip in a script would end the process.
package.preload.ffi = nil

-- Recursion through these grows the native stack, which only the host can see the end of.
local function guarded(nesting)
  return function(...)
    local hasRoom, failure = checkStack()
    if hasRoom then
      return nesting(...)
    end
    error(failure, 2)
  end
end

local gsub, guardedGsub, wrap = string.gsub, guarded(string.gsub), coroutine.wrap
table.sort, coroutine.resume = guarded(table.sort), guarded(coroutine.resume)

function coroutine.wrap(body)
  return guarded(wrap(body))
end

function string.gsub(text, pattern, replacement, limit)
  return (type(replacement) == "string" and gsub or guardedGsub)(text, pattern, replacement, limit)
end

-- The errors of a script's own finaliser must stay inside it too. It is set on a stand-in for the proxy's metatable.
local function contained(finaliser)
  return finaliser and function(proxy)
    local succeeded, failure = xpcall(finaliser, withTraceback, proxy)
    return succeeded or pcall(logError, failure)
  end
end

local newBareProxy = newproxy

function newproxy(model)
  local proxy = newBareProxy(model)
  if model == true then
    local metatable = getmetatable(proxy)
    metatable.__metatable = setmetatable({}, {
      __index = metatable,
      __newindex = function(_, key, value) metatable[key] = key == "__gc" and contained(value) or value end,
    })
  end
  return proxy
end

return offered
