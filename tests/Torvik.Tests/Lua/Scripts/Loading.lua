local Scene = interop.getclass("Torvik.Tests.ScreenTest").Scene

local function fullScreen()
  return Engine.SceneObject.Find("ZelvoLoading/Loading_Full"):GetComponent(interop.getclass("Loading_Full"))
end

test("A blocker turns into the full screen, which calls back when it is up and after it has closed", function()
  game.Load(Scene)
  local loading, notes = ZelvoLoading.loading, {}
  local function note(word) return function() notes[#notes + 1] = word end end

  loading:Begin("block", "Wait")
  loading:Begin("full", "Town", note("opened"))
  same({ "full", true }, { loading:GetLoadingMode(), loading:IsLoadingTag("Wait") })
  game.Frames(2)
  fullScreen():NowLoading()
  fullScreen():OpenFullFin()
  same({ "opened" }, notes)

  loading:End("Wait")
  loading:EndWithCallBack("Town", note("closed"))
  local frames = 0
  while loading.isBarStart do
    frames = frames + 1
    game.Frames(1)
  end
  same({ true, { "opened" } }, { frames > 1, notes })
  fullScreen():EndFullFin()
  same({ { "opened", "closed" }, nil, false }, { notes, loading:GetLoadingMode(), loading:IsLoadingStatus() })
end)

test("A script waits for a tag and reads the stall timer", function()
  game.Load(Scene)
  local loading, ended = ZelvoLoading.loading, false
  loading:Begin("mini", "Load", "读取中")
  same("读取中", loading:GetTextStatus("mini"))
  Torvik.SafeLuaCoroutine.StartCoroutine(loading, loading:WaitLoadingTag("Load"), function() ended = true end)
  same(false, loading:CheckConnectSecs("start", 0.1))
  game.Frames(10)
  same({ false, true }, { ended, loading:CheckConnectSecs("check", 0) })
  loading:End("Load")
  game.Frames(2)
  same({ true, nil }, { ended, loading:GetLoadingMode() })
end)
