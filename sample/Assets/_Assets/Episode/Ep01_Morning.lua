-- A short episode: the first batch of the morning, before the airship leaves. It types the bakery's story box line by
-- line. The first and the third line colour a word and show a picture of a pastry, which says what it is when clicked;
-- the third links to the menu. The button moves on, and after the last line the box closes and the episode's
-- nextAction runs. Each speaker greets with a voice on their first line. Hana stands on the street as a 2D model: she
-- greets, talks, looks at Felix while he speaks, follows a dragged pointer with her eyes and laughs when she is tapped.
local Ep01_Morning = Class("Ep01_Morning")

local HANA = "Puppet/Hana/Hana"
local IDLE = "Puppet/Hana/Motions/Hana_Idle"
local HANA_LOOK = {
  greet = { { name = "Puppet/Hana/Motions/Hana_Greet", idle = IDLE } },
  tap = { name = "Puppet/Hana/Motions/Hana_Happy", idle = IDLE },
}
local THINK = { name = "Puppet/Hana/Motions/Hana_Think", idle = IDLE }

local LINES = {
  { role = "Role02", name = "麦小禾 Hana", text = "天还没亮，第一炉<color=#e8785a>牛角包</color><quad name=Icons/Croissant size=32 width=1 imgW=32 link=Croissant/>"
    .. "就出炉啦。\n闻到了吗？是黄油的味道。" },
  { role = "Role03", name = "云帆 Felix", text = "闻到了，整个港口都闻到了！\n货舱已经空出来，就等你的面包。" },
  { role = "Role02", name = "麦小禾 Hana", text = "还有山坡上的<color=#e8485a>草莓蛋糕</color><quad name=Icons/Cake size=32 width=1 imgW=32 link=Cake/>，"
    .. "小心别让它被风吹歪了。\n今天的<a href=https://example.com/bakery/menu>菜单 menu</a>也一起带上吧。" },
  { role = "Role03", name = "云帆 Felix", text = "风向正好。抓稳扶手——晨星号，准时起飞！" },
}

function Ep01_Morning:Start()
  StoryBox.Open(self, LINES)
  -- She stands on the street left of the counter, in front of the dimmed bakery; her first line waits for her.
  StoryBox.ShowModel(self, "HanaSpot", HANA, HANA_LOOK)
  StoryBox.Advance(self)
end

-- What Hana does on a line: she says her own, with a voice the first time, and looks at Felix while he says his.
function Ep01_Morning:Speak(line)
  if line.role ~= "Role02" then
    PuppetStage.LookAt(HANA, 1.2, 0.1)
  elseif not self.hanaGreeted then
    self.hanaGreeted = true
    PuppetStage.LookAt(HANA, 0, 0)
    PuppetStage.Say(self.stage, HANA)
  else
    PuppetStage.LookAt(HANA, 0, 0)
    PuppetStage.Play(self.stage, HANA, THINK)
    PuppetStage.Chat(HANA, 1800)
  end
end

-- Hana's greeting is her model's voice, once she stands; the others greet with their own voice group.
function Ep01_Morning:GreetsWithVoice(line)
  return line.role ~= "Role02" or not self.stage
end

function Ep01_Morning:Close()
  StoryBox.Close(self)
end

function Ep01_Morning:OnDestroy()
  self:Close()
end
