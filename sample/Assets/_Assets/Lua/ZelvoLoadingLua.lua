-- The loading object's class. The host calls these hooks by name, always with the instance first; each may be missing.
local ZelvoLoadingLua = Class("ZelvoLoadingLua")

local RETRY_TEXT = "网络好像打了个盹。\n面包还在路上，请再试一次。"

-- A file could not be loaded however often it was tried. Answering the prompt lets every waiting load try again.
function ZelvoLoadingLua:CallReloadMsg(text, code)
  ZelvoPopup.OpenGui({
    title = VantleSetup.MSG_NO_NETWORK_SUBJECT,
    content = text or (RETRY_TEXT .. "\n『" .. tostring(code) .. "』"),
    button = { VantleSetup.MSG_BUTTON_RETRY },
    funOkName = "ConnectRetry",
  })
end

function ZelvoLoadingLua:CallErrorMsg(text, code)
  print("Loading error", code, text)
  if code == 71003 or (text and text ~= "") then
    ZelvoPopup.OpenGui({
      title = VantleSetup.MSG_ERROR_CODE_SUBJECT,
      content = (text or "") .. "\n『" .. tostring(code or "") .. "』",
      button = { VantleSetup.MSG_BUTTON_YES },
      funOkName = "Destroy",
    })
  end
end

-- Volumes run from 0 to 10 in the settings and from 0 to 1 on the mixer.
function ZelvoLoadingLua:GetSettingVolume(value)
  return value / 10
end

function ZelvoLoadingLua:SetVolumeFromC(mode, value)
  self.volumes = self.volumes or {}
  self.volumes[mode] = value
end

-- Kept on the class, where the story box reads it.
function ZelvoLoadingLua:SetTextSpeedFromC(value)
  ZelvoLoadingLua.textSpeed = value
end

-- A tap on a model whose tap hits are open in the mode RoleData.
function ZelvoLoadingLua:RoleDataChangeMotion()
  PuppetStage.Tapped()
end

-- The ship's screen is the scripts' to show. Its bar waits over the town until the scripts say that the cargo is
-- loading, which here is a moment after take-off.
function ZelvoLoadingLua:SetShipLoadingData()
  local loading = ZelvoLoading.loading
  loading.ShipObj:SetActive(true)
  LuaTimer.Add(900, function() loading.shipStep = 4 end)
end

-- The soft reset's steps, in this order. First: no timer of the old game may fire into the new one.
function ZelvoLoadingLua:ResetGameFirst()
  print("ZelvoLoadingLua", "reset")
  LuaTimer.DeleteAll()
end

-- The avatar lives in the wardrobe's scene and goes with it; there is no canvas of skeletal characters to empty.
function ZelvoLoadingLua:ResetSkeletalCanvas()
end

-- The bakery's music ends while the screen is black; the title page brings its own.
function ZelvoLoadingLua:ResetBeforeLoadScene()
  if ZelvoMusic.instance then
    ZelvoMusic.instance:StopMusic()
  end
end

-- The screens of the old game are gone with its scene; what the scripts kept of them goes too.
function ZelvoLoadingLua:ResetUiManagement()
  if Ui_GameMain then
    Ui_GameMain.isEntering = false
  end
  if ZelvoPopup.instance then
    ZelvoPopup.instance:CloseGui()
  end
end
