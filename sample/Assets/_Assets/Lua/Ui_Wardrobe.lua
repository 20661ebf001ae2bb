-- The wardrobe: the avatar tries on outfits, each a set of dress groups whose pictures come from one outfit's atlas,
-- pins the bakery's badge on, walks up and down the room and waves. The scene sets the buttons, avatar (the skeletal
-- character), manager (its SkeletalManager), roleEvent (its SkeletalRoleEvent) and the label that names the outfit.
local Ui_Wardrobe = Class("Ui_Wardrobe")

-- The slots that each dress group fills, by the names that the outfits' atlases give their pictures.
Ui_Wardrobe.GROUPS = {
  Top = { "Top", "SleeveL", "SleeveR" },
  Bottom = { "Bottom" },
  Shoes = { "FootL", "FootR" },
  Hat = { "Hat" },
}
Ui_Wardrobe.OUTFITS = {
  Baker = { name = "面包师 Baker", atlas = "Assets/_Assets/Avatar/Outfit_Baker.atlas", groups = { "Top", "Bottom", "Shoes", "Hat" } },
  Pilot = { name = "飞行员 Pilot", atlas = "Assets/_Assets/Avatar/Outfit_Pilot.atlas", groups = { "Top", "Bottom", "Shoes", "Hat" } },
}
Ui_Wardrobe.BADGE = "Assets/_Assets/Avatar/Badge.png"
-- World units a texel of the badge: the skeleton's own scale, since the badge is drawn at the size of her atlases.
Ui_Wardrobe.BADGE_SCALE = 0.0025
Ui_Wardrobe.FIRST_SCENE = "Main"

-- World units a second, and how far she walks either way from where she stands.
local SPEED = 1.1
local REACH = 3

function Ui_Wardrobe:Start()
  self.home = self.avatar.transform.localPosition
  self.everydayButton.onClick:AddListener(function() self:Undress() end)
  self.bakerButton.onClick:AddListener(function() self:Dress("Baker") end)
  self.pilotButton.onClick:AddListener(function() self:Dress("Pilot") end)
  self.badgeButton.onClick:AddListener(function() self:PinBadge() end)
  self.walkButton.onClick:AddListener(function() self:ToggleWalk() end)
  self.waveButton.onClick:AddListener(function() self:Wave() end)
  self.backButton.onClick:AddListener(function() Engine.SceneManager.LoadScene(Ui_Wardrobe.FIRST_SCENE) end)
  print("Ui_Wardrobe", "the wardrobe is open")
end

function Ui_Wardrobe:Run(routine, done)
  Torvik.SafeLuaCoroutine.StartCoroutine(self.component, routine, done)
end

-- Every group of the outfit, one after another into the avatar's own skin, which she then wears.
function Ui_Wardrobe:Dress(key)
  local outfit = Ui_Wardrobe.OUTFITS[key]
  if self.isDressing then
    return
  end
  self.isDressing = true
  local index = 0
  local function nextGroup()
    index = index + 1
    local group = outfit.groups[index]
    if not group then
      self.manager:AvatarSetSkin()
      self.isDressing = false
      self.label.text = outfit.name
      print("Ui_Wardrobe", "dressed as " .. key)
      return
    end
    self:Run(self.manager:UpdateAvatarAsync(group, outfit.atlas, Ui_Wardrobe.GROUPS[group], nil, nil), nextGroup)
  end
  nextGroup()
end

-- Back to her everyday clothes, the skeleton's own skin.
function Ui_Wardrobe:Undress()
  if self.isDressing then
    return
  end
  self:Run(self.manager:UpdateAvatarAsync(nil, nil, nil, nil, nil), function()
    self.label.text = "日常 Everyday"
    print("Ui_Wardrobe", "dressed as Everyday")
  end)
end

function Ui_Wardrobe:PinBadge()
  self:Run(self.manager:AddAvatarSpriteAsync(Ui_Wardrobe.BADGE, "Badge", "Badge", Ui_Wardrobe.BADGE_SCALE, nil), function()
    print("Ui_Wardrobe", "the badge is on")
  end)
end

function Ui_Wardrobe:ToggleWalk()
  self.isWalking = not self.isWalking
  if not self.isWaving then
    self:Move(self.isWalking and "Walk" or "Idle")
  end
end

function Ui_Wardrobe:Move(motion)
  self.avatar.loop = true
  self.avatar.AnimationName = motion
end

-- Once, then back to what she was doing; the motion's end comes through her role events.
function Ui_Wardrobe:Wave()
  if self.isWaving then
    return
  end
  self.isWaving = true
  self.avatar.loop = false
  self.avatar.AnimationName = "Wave"
  self.roleEvent:AddListener("Wave", nil, function()
    self.isWaving = false
    self:Move(self.isWalking and "Walk" or "Idle")
  end, nil)
end

-- The wave's "react" event: she says hello.
function Ui_Wardrobe:CheckTAnimation()
  print("Ui_Wardrobe", "hello!")
end

function Ui_Wardrobe:Update()
  if not self.isWalking or self.isWaving then
    return
  end
  local position = self.avatar.transform.localPosition
  local direction = self.avatar.skeleton.flipX and -1 or 1
  local x = position.x + direction * SPEED * Engine.Time.deltaTime
  if math.abs(x - self.home.x) > REACH then
    x = self.home.x + REACH * direction
    self.avatar.skeleton.flipX = not self.avatar.skeleton.flipX
  end
  self.avatar.transform.localPosition = Engine.Vector3(x, position.y, position.z)
end
