-- Takes orders and flies them out. The scene sets speed, route, the two buttons, thanks and message. The bakery's
-- music plays while it is open; each order is greeted by one of the five characters in turn, with the music's bus
-- lowered under the voice, and leaves with an effect.
local Delivery = Class("Delivery")

local Time, Vector3 = Engine.Time, Engine.Vector3

-- The voice groups of the audio root, one for each role.
local GREETERS = { "Role02", "Role03", "Role04", "Role05", "Role09" }

local THANKS = "<size=28><b>谢谢惠顾！</b></size>\n第 %d 号订单，飞艇马上出发。\nOrder %d is ready for take-off."

function Delivery:Start()
  self.home = self.transform.localPosition
  self.x, self.velocity, self.age, self.orders = self.home.x, 0, 0, 0

  self.orderButton.onClick:AddListener(function() self:TakeOrder() end)
  self.closeButton.onClick:AddListener(function() self:Depart() end)
  self.orderButton.interactable = true
  ZelvoAudio.WhenReady(function(music)
    music:SetMusic("Bakery", 1500, nil)
  end)
end

function Delivery:TakeOrder()
  self.orders = self.orders + 1
  self.message.text = THANKS:format(self.orders, self.orders)
  self.thanks:SetActive(true)
  local greeter = GREETERS[(self.orders - 1) % #GREETERS + 1]
  ZelvoAudio.WhenReady(function(music, _, voice)
    music:FadeVolume(300, 0.3, nil)
    voice:PlayVoice(greeter, function()
      music:FadeVolume(800, 1, nil)
    end)
  end)
end

function Delivery:Depart()
  self.thanks:SetActive(false)
  self.isLeaving = true
  ZelvoAudio.WhenReady(function(_, sound)
    sound:SetSound("SE_Depart")
  end)
  self:ShowCrossing()
end

-- The order's crossing is the loading screen of the ship, which lands once the next batch of pastries has loaded.
function Delivery:ShowCrossing()
  local loading = ZelvoLoading.loading
  if not loading then
    return
  end
  local tag = "Delivery" .. self.orders
  loading:Begin("ship", tag)
  loading:AddLoadingFilesNum(1)
  ZelvoLoading.LoadFileAsync("Art/Pastries.png", "Texture2D", 0, function()
    loading:AddLoadingFilesFin()
    loading:End(tag, "Delivery")
  end)
end

function Delivery:Update()
  self.age = self.age + Time.deltaTime
  self:Fly(Time.deltaTime)
  self.transform.localPosition = Vector3(self.x, self.home.y + 0.08 * math.sin(1.4 * self.age))
  self.transform.localEulerAngles = Vector3(0, 0, 4 - 1.5 * self.velocity)
end

-- It leaves on the right, comes round again on the left, and slows down as it nears home.
function Delivery:Fly(seconds)
  local wanted = self.isLeaving and self.speed or math.min(self.speed, 0.6 * (self.home.x - self.x))
  self.velocity = self.velocity + (wanted - self.velocity) * math.min(1, 2.5 * seconds)
  self.x = self.x + self.velocity * seconds
  if self.x > self.route.leavesAt then
    self.x, self.isLeaving = self.route.returnsAt, false
  end
end
