-- A tour of the loading screens over the bakery: each mode opens while real files load through the file-load queue,
-- and closes; on the way a blocker turns into a full screen of two pages, which leaves a blocker behind it. Then the
-- popup asks once and the log console opens. ./run.sh --scene LoadingTour shows it. The music changes as the screens
-- end: the tour's songs, their event set Sky after the full screen, lowered under the role cards, faded out after
-- them, and the bakery's music once the ship has landed, lowered while the popup asks.
local LoadingTour = Class("LoadingTour")

local TAG_FROM = "LoadingTour"

-- Milliseconds between two screens, and how long each stays up at least: the files are small and load at once.
local PAUSE = 600
local SHORT, LONG = 1200, 2500

-- Pictures, templates and texts of the built-in resources, and the bundle "lua" and scripts from it, as {path, file
-- type}. A built-in picture loads as a texture: the built-in resources give the queue no sprites.
local PASTRIES = { { "Art/Pastries.png", "Texture2D" }, { "Art/Widgets.png", "Texture2D" }, { "Prefabs/Common/Button.prefab", "Prefab" } }
local RECIPES = { { "Prefabs/Common/Slider.prefab", "Prefab" }, { "Setting/BaseTreeRole.json", "Other" } }
local UPDATE = { { "lua", "Bundle" }, { "Art/Loading.png", "Texture2D" }, { "Prefabs/Common/Toggle.prefab", "Prefab" }, { "Assets/_Assets/Lua/Delivery.bytes", "Other" } }
local PAGES = {
  { { "Art/Town.png", "Texture2D" }, { "Art/Loading_Dawn.png", "Texture2D" }, { "Prefabs/Loading/Role_Introduce.prefab", "Prefab" } },
  { { "Art/Loading_Clouds.png", "Texture2D" }, { "Art/Loading_Awning.png", "Texture2D" }, { "Assets/_Assets/Lua/Class.bytes", "Other" } },
}
local CARDS = {
  { "UI/Loading/Loading_Role02.png", "Texture2D" }, { "UI/Loading/Loading_Role03.png", "Texture2D" },
  { "UI/Loading/Loading_Role04.png", "Texture2D" }, { "UI/Loading/Loading_Role05.png", "Texture2D" },
}
local CARGO = { { "Art/Airship.png", "Texture2D" }, { "Art/Loading_Backdrops.png", "Texture2D" }, { "Prefabs/Common/PlainButton.prefab", "Prefab" } }

local loading

function LoadingTour:Start()
  loading = ZelvoLoading.loading
  -- The console records from now on, and the screens show what they are loading. The frame-rate label stays off: it
  -- collects the whole heap at every fixed step.
  ZelvoLog.instance:RecreateZelvoLog()
  self.steps = { self.Block, self.Mini, self.Login, self.Full, self.Role, self.Ship, self.Popup, self.Console }
  self.index = 0
  self:Next()
  ZelvoAudio.Prepare({ "Tour-Sky" }, { "Quiet", "Normal" })
  ZelvoAudio.WhenReady(function(music)
    music:SetMusic("Tour", 1000, nil)
  end)
end

function LoadingTour:Next()
  self.index = self.index + 1
  local step = self.steps[self.index]
  LuaTimer.Add(PAUSE, function()
    if step then
      print("LoadingTour", "step " .. self.index .. " of " .. #self.steps, "frame " .. Engine.Time.frameCount)
      step(self)
    else
      self:Finish()
    end
  end)
end

-- Asks the queue for every file and calls back once all have come and at least the given time has passed. Files that
-- count move the bar of the screen that is up, which names each file that has come.
function LoadingTour:Load(files, counts, milliseconds, callback)
  local waiting = #files + 1
  local function arrived()
    waiting = waiting - 1
    if waiting == 0 then
      callback()
    end
  end

  if counts then
    loading:AddLoadingFilesNum(#files)
  end
  for _, file in ipairs(files) do
    ZelvoLoading.LoadFileAsync(file[1], file[2], 1, function()
      if counts then
        loading:AddLoadingFilesFin()
        loading:UpdateMessage("已读取 " .. file[1]:match("[^/]+$"))
      end
      arrived()
    end)
  end
  LuaTimer.Add(milliseconds, arrived)
end

-- Ends a tag, and goes on once its screen has closed.
function LoadingTour:EndThenNext(tag)
  loading:EndWithCallBack(tag, function() self:Next() end, TAG_FROM)
end

-- The blocker's text is the scripts' own: no screen touches it but the blocker itself.
function LoadingTour:Block()
  loading:Begin("block", "TourBlock")
  loading.blockTextStatus.text = "正在预热烤炉……"
  self:Load(PASTRIES, false, SHORT, function()
    loading.blockTextStatus.text = ""
    self:EndThenNext("TourBlock")
  end)
end

function LoadingTour:Mini()
  loading:Begin("mini", "TourMini", "读取配方……")
  self:Load(RECIPES, false, SHORT, function() self:EndThenNext("TourMini") end)
end

-- The title page, which this sample does not have, would take the login bar in and show it.
function LoadingTour:Login()
  loading.loginBarCanvasGroup.alpha = 1
  loading:Begin("login", "TourLogin", "检查更新")
  self:Load(UPDATE, true, SHORT, function() self:EndThenNext("TourLogin") end)
end

-- A blocker comes up first, and the full screen takes its place. Its pages are set once it is open, since the end of
-- its opening sets them back to one. The blocker that stays after it holds the game until its own tag ends. When the
-- full screen's bar ends, the music moves on to its event set Sky.
function LoadingTour:Full()
  loading:SetChangeMusic("Tour-Sky", 1500)
  loading:SetBlockAfterLoading("TourAfter")
  loading:Begin("block", "TourSwitch")
  LuaTimer.Add(SHORT / 2, function()
    loading:Begin("full", "TourFull", function()
      loading:SetLoadingMaxPage(#PAGES)
      self:FullPage(1)
    end)
    loading:End("TourSwitch", TAG_FROM)
  end)
end

function LoadingTour:FullPage(page)
  self:Load(PAGES[page], true, SHORT, function()
    if page < #PAGES then
      loading:ResetLoadingFiles()
      self:FullPage(page + 1)
    else
      loading:EndWithCallBack("TourFull", function() self:AfterFull() end, TAG_FROM)
    end
  end)
end

function LoadingTour:AfterFull()
  LuaTimer.Add(SHORT, function() self:EndThenNext("TourAfter") end)
end

-- The music is quieter while the cards are up, and fades out when their bar ends.
function LoadingTour:Role()
  ZelvoAudio.WhenReady(function(music)
    music:SetSnapshot("Quiet", 800, nil)
  end)
  loading:SetChangeMusic("FadeOut", 2000)
  loading:Begin("role", "TourRole")
  self:Load(CARDS, true, LONG + SHORT, function() self:EndThenNext("TourRole") end)
end

-- The bakery's music starts once the ship has landed. A change asked for with SetChangeMusic would wait for the end
-- of the ship's bar, which its closing animation may cut short. The mixer is back at its level by then, while all is
-- silent.
function LoadingTour:Ship()
  ZelvoAudio.WhenReady(function(music)
    music:SetSnapshot("Normal", 0, nil)
  end)
  loading:Begin("ship", "TourShip")
  self:Load(CARGO, true, SHORT, function()
    loading:UpdateMessage("飞往 云朵镇")
    loading:EndWithCallBack("TourShip", function()
      ZelvoAudio.WhenReady(function(music)
        music:SetMusic("Bakery", 1000, nil)
      end)
      self:Next()
    end, TAG_FROM)
  end)
end

-- The popup closes by itself when nobody answers it. The music is quieter while it is up.
function LoadingTour:Popup()
  ZelvoAudio.WhenReady(function(music)
    music:SetSnapshot("Quiet", 500, nil)
  end)
  ZelvoPopup.OpenGui({
    title = "今日出炉",
    content = "牛角包、菠萝包和草莓蛋糕都装上了飞艇。\n『趁热』送到每一位客人手里！",
    button = { "好的", "再看看" },
    funOkName = "OnPopupAnswer",
    funCancelName = "OnPopupAnswer",
    luaBvr = self.component,
  })
  self.unanswered = LuaTimer.Add(LONG + SHORT, function()
    self.unanswered = nil
    if ZelvoPopup.instance then
      ZelvoPopup.instance:CloseGui()
    end
    self:Next()
  end)
end

function LoadingTour:OnPopupAnswer()
  if self.unanswered then
    LuaTimer.Delete(self.unanswered)
    self.unanswered = nil
    self:Next()
  end
end

-- The music comes back to its level once the popup has gone.
function LoadingTour:Console()
  ZelvoAudio.WhenReady(function(music)
    music:SetSnapshot("Normal", 800, nil)
  end)
  local console = ZelvoLog.instance
  console:LogStart()
  LuaTimer.Add(LONG, function()
    console:LogFinish()
    self:Next()
  end)
end

function LoadingTour:Finish()
  print("LoadingTour", "done", "frame " .. Engine.Time.frameCount)
end
