-- What the tests in Scripts stand on. A test runs as a coroutine, so that it can let frames pass:
--
--   game.Frames(3), game.Finish(task), game.Load(objects), game.Click(path), game.AssertErrors(text, ...)
--
-- and the other methods of ScriptTests.Game. An error in the log that a test has not taken fails it.

local tests = {}

function test(name, body)
  tests[name] = body
end

local function show(value)
  if type(value) ~= "table" or getmetatable(value) then
    return type(value) == "string" and ("%q"):format(value) or tostring(value)
  end
  local entries = {}
  for key, entry in pairs(value) do
    entries[#entries + 1] = tostring(key) .. " = " .. show(entry)
  end
  table.sort(entries)
  return "{" .. table.concat(entries, ", ") .. "}"
end

-- Plain tables are compared by what they hold.
function same(expected, actual)
  if expected ~= actual and not (type(expected) == "table" and show(expected) == show(actual)) then
    error("expected " .. show(expected) .. ", but got " .. show(actual), 2)
  end
end

-- Returns the error, which must contain the text.
function fails(text, body)
  local succeeded, failure = pcall(body)
  if succeeded or not failure:find(text, 1, true) then
    error("expected an error with '" .. text .. "', but got " .. tostring(failure), 2)
  end
  return failure
end

function collect(collection)
  local elements = {}
  for element in interop.iter(collection) do
    elements[#elements + 1] = element
  end
  return elements
end

return function(host, name)
  game = setmetatable({}, {
    __index = function(_, method)
      return function(...)
        host[method](host, ...)
        coroutine.yield()
      end
    end,
  })

  local running = coroutine.create(tests[name])
  return function()
    local succeeded, failure = coroutine.resume(running)
    assert(succeeded, debug.traceback(running, tostring(failure)))
    return coroutine.status(running) ~= "dead"
  end
end
