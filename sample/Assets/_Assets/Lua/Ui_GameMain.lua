-- The title page's class. The start-up gives it to the title object when the player taps to start, and starts it
-- again when the title page was built anew. It leads into the game: the full loading screen comes up, the title
-- music makes way, and the bakery loads behind the screen, which Ui_Bakery ends once the bakery stands.
local Ui_GameMain = Class("Ui_GameMain")

Ui_GameMain.TAG = "EnterBakery"
Ui_GameMain.SCENE = "Main"

-- True from the tap until the bakery has taken over the loading screen.
Ui_GameMain.isEntering = false

function Ui_GameMain:Start()
  local loading = ZelvoLoading.loading
  if Ui_GameMain.isEntering or not loading then
    return
  end
  Ui_GameMain.isEntering = true
  print("Ui_GameMain", "into the bakery by " .. tostring(VantleSetup.gameMainNext))
  -- An accepted update has bundles left, which come first; the update counts as done once they are all here.
  local updater = Torvik.AssetUpdater.instance
  if updater.isDownload then
    Torvik.SafeLuaCoroutine.StartCoroutine(self.component, updater:Download(), function()
      print("Ui_GameMain", "the update is complete")
      Ui_GameMain.Enter(loading)
    end)
  else
    Ui_GameMain.Enter(loading)
  end
end

function Ui_GameMain.Enter(loading)
  loading:Begin("full", Ui_GameMain.TAG, function()
    Ui_GameMain.StopTitleMusic()
    loading:AddLoadingFilesNum(1)
    Engine.SceneManager.LoadScene(Ui_GameMain.SCENE)
  end)
end

-- The title music plays on the shared object Music; the bakery has music of its own.
function Ui_GameMain.StopTitleMusic()
  local music = Engine.SceneObject.Find("Music")
  local source = music and music:GetComponent(Engine.AudioSource)
  if source then
    source:Stop()
  end
  if VantleInitalize then
    VantleInitalize.isPlayMainBgm = false
  end
end

-- The bakery calls this when it stands: the file that the screen waited for has come, and the screen may close.
function Ui_GameMain.Entered()
  if not Ui_GameMain.isEntering then
    return
  end
  Ui_GameMain.isEntering = false
  local loading = ZelvoLoading.loading
  loading:AddLoadingFilesFin()
  loading:End(Ui_GameMain.TAG, "Ui_Bakery")
end
