-- The bakery's own buttons on the street: one plays the morning's episode on the stage's episode player, the other
-- goes back to the title page by a soft reset, after which the first scene builds the title page again; a third opens
-- the wardrobe, a fourth the widgets screen. The scene sets storyButton, titleButton, wardrobeButton, widgetsButton,
-- player, and camera, town and heading, which the content's version may change.
local Ui_Bakery = Class("Ui_Bakery")

-- The story button plays these in turn.
Ui_Bakery.EPISODES = { "Ep01_Morning", "Ep02_Departure" }
Ui_Bakery.FIRST_SCENE = "Login"
Ui_Bakery.WARDROBE_SCENE = "Wardrobe"
Ui_Bakery.WIDGETS_SCENE = "Widgets"
Ui_Bakery.AD_PLACEMENT = "BakeryFreeBun"

function Ui_Bakery:Start()
  self.storyButton.onClick:AddListener(function() self:PlayStory() end)
  self.titleButton.onClick:AddListener(function() self:BackToTitle() end)
  self.wardrobeButton.onClick:AddListener(function() self:Open(Ui_Bakery.WARDROBE_SCENE) end)
  self.widgetsButton.onClick:AddListener(function() self:Open(Ui_Bakery.WIDGETS_SCENE) end)
  self:Dress(require "Assets._Assets.Lua.BakeryLook")
  self:ShowAd()
  Ui_GameMain.Entered()
  print("Ui_Bakery", "the bakery is open")
end

function Ui_Bakery:Dress(look)
  if look.sky then
    self.camera.backgroundColor = look.sky
  end
  if look.title then
    self.heading.text = look.title
  end
  if look.town then
    ZelvoLoading.LoadFileAsync(look.town, "Sprite", 1, function(sprite)
      if sprite and not interop.isnull(self.town) then
        self.town.sprite = sprite
      end
    end)
  end
end

-- The ad button sits in the sky's upper left corner, under the story box, the server card and the order's thanks;
-- there is no ad service, so a press only says so.
function Ui_Bakery:ShowAd()
  local canvas = Engine.SceneObject.Find("Canvas")
  ZelvoAds.ShowAds(canvas, Ui_Bakery.AD_PLACEMENT)
  local ad = canvas.transform:Find("AdsButton_" .. Ui_Bakery.AD_PLACEMENT)
  ad.anchoredPosition = Engine.Vector2(22, -18)
  ad:SetSiblingIndex(canvas.transform:Find("StoryBox"):GetSiblingIndex())
  ad:GetComponent(Engine.Button).onClick:AddListener(function()
    print("Ui_Bakery", "an ad for " .. ad:GetComponent(AdsButton).placementId .. " would play here")
  end)
end

function Ui_Bakery:PlayStory()
  if self.isBusy then
    return
  end
  self.isBusy = true
  self.played = (self.played or 0) + 1
  local episode = Ui_Bakery.EPISODES[(self.played - 1) % #Ui_Bakery.EPISODES + 1]
  local started = self.player:PlayEpisode(episode, Ui_GameMain.SCENE, function()
    self.isBusy = false
    self.player:OnDestroy()
    print("Ui_Bakery", "the episode has ended")
  end)
  if not started then
    self.isBusy = false
    self.played = self.played - 1
  end
end

function Ui_Bakery:Open(scene)
  if self.isBusy then
    return
  end
  self.isBusy = true
  Engine.SceneManager.LoadScene(scene)
end

function Ui_Bakery:BackToTitle()
  if self.isBusy then
    return
  end
  self.isBusy = true
  print("Ui_Bakery", "back to the title page")
  ZelvoLoading.ResetGame(function()
    Engine.SceneManager.LoadScene(Ui_Bakery.FIRST_SCENE)
  end)
end
