-- The class of the shared object ZelvoApplicationEvent: the host tells it when the game loses or gains focus and when
-- it is paused or resumed. While the game is away the music rests, and it comes back at its level.
local Host = ZelvoApplicationEvent
local ZelvoApplicationEvent = Class("ZelvoApplicationEvent")

-- The host's component class of the same name, which this class stands in for as a global: it takes the back key's
-- handler, and Pause(true) holds the back key while a script needs it.
ZelvoApplicationEvent.host = Host

function ZelvoApplicationEvent.Pause(isPause)
  if Host then
    Host.Pause(isPause)
  end
end

function ZelvoApplicationEvent:Start()
  local component = Host and Host.instance
  if component and component.OnApplicationBack then
    component:OnApplicationBack(function() self:OnBack() end)
  end
end

function ZelvoApplicationEvent:OnApplicationFocus(hasFocus)
  self.hasFocus = hasFocus
  print("ZelvoApplicationEvent", hasFocus and "focus" or "no focus")
end

function ZelvoApplicationEvent:OnApplicationPause(isPaused)
  self.isPaused = isPaused
  print("ZelvoApplicationEvent", isPaused and "paused" or "resumed")
  local music = ZelvoMusic.instance
  if music then
    music:FadeVolume(isPaused and 0 or 300, isPaused and 0 or 1, nil)
  end
end

-- The back key asks before it closes the game.
function ZelvoApplicationEvent:OnBack()
  if ZelvoPopup.instance or not ZelvoApplicationUtil then
    return
  end
  ZelvoPopup.OpenGui({
    title = "离开面包房",
    content = "要关上店门，结束游戏吗？",
    button = { VantleSetup.MSG_BUTTON_YES, VantleSetup.MSG_BUTTON_NO },
    funOkName = "OnQuit",
    funCancelName = "Destroy",
    luaBvr = self.component,
  })
end

function ZelvoApplicationEvent:OnQuit()
  ZelvoApplicationUtil.QuitGame()
end
