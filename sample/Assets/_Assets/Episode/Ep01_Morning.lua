-- A short episode: the first batch of the morning, before the airship leaves. It fills the bakery's story box line by
-- line; the button moves on, and after the last line the box closes and the episode's nextAction runs. Each speaker
-- greets with a voice on their first line.
local Ep01_Morning = Class("Ep01_Morning")

local LINES = {
  { role = "Role02", name = "麦小禾 Hana", text = "天还没亮，第一炉牛角包就出炉啦。\n闻到了吗？是黄油的味道。" },
  { role = "Role03", name = "云帆 Felix", text = "闻到了，整个港口都闻到了！\n货舱已经空出来，就等你的面包。" },
  { role = "Role02", name = "麦小禾 Hana", text = "还有山坡上的草莓蛋糕，小心别让它被风吹歪了。" },
  { role = "Role03", name = "云帆 Felix", text = "风向正好。抓稳扶手——晨星号，准时起飞！" },
}

function Ep01_Morning:Start()
  local box = Engine.SceneObject.Find("/Canvas").transform:Find("StoryBox")
  self.box = box.gameObject
  self.speaker = box:Find("Box/Name"):GetComponent(Engine.Text)
  self.line = box:Find("Box/Line"):GetComponent(Engine.Text)
  self.next = box:Find("Box/Next"):GetComponent(Engine.Button)
  self.portraits = {}
  for _, line in ipairs(LINES) do
    self.portraits[line.role] = box:Find("Box/Frame/" .. line.role).gameObject
  end
  self.greeted = {}
  self.index = 0
  self.next.onClick:AddListener(function() self:Advance() end)
  self.box:SetActive(true)
  self:Advance()
end

function Ep01_Morning:Advance()
  self.index = self.index + 1
  local line = LINES[self.index]
  if not line then
    self:Close()
    if self.nextAction then
      self.nextAction()
    end
    return
  end

  for role, portrait in pairs(self.portraits) do
    portrait:SetActive(role == line.role)
  end
  self.speaker.text = line.name
  self.line.text = line.text
  if not self.greeted[line.role] then
    self.greeted[line.role] = true
    ZelvoAudio.WhenReady(function(_, _, voice)
      voice:PlayVoice(line.role, nil)
    end)
  end
end

-- Also when the episode is cut short, by a soft reset or by the next episode.
function Ep01_Morning:Close()
  if self.box and not interop.isnull(self.box) then
    self.next.onClick:RemoveAllListeners()
    self.box:SetActive(false)
  end
  self.box = nil
end

function Ep01_Morning:OnDestroy()
  self:Close()
end
