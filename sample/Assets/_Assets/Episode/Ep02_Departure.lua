-- The second episode: the cargo is aboard and the airship is about to leave. Hana and Felix stand on the street
-- together, one 2D model with a role for each. Whoever speaks moves only their own mouth, with their own voice the
-- first time, and plays motions on their own layer; a tap on the pair makes Hana laugh.
local Ep02_Departure = Class("Ep02_Departure")

local DUO = "Puppet/Duo/Duo"
local MOTIONS = "Puppet/Duo/Motions/"

local function motion(name, role)
  return { name = MOTIONS .. name .. "_" .. role, idle = MOTIONS .. "Duo_Idle_" .. role, role = role }
end

local DUO_LOOK = {
  roles = { "Role02", "Role03" },
  greet = { motion("Duo_Idle", "Role02"), motion("Duo_Greet", "Role03") },
  tap = motion("Duo_Happy", "Role02"),
}

local LINES = {
  { role = "Role03", name = "云帆 Felix", text = "货都装好了！小禾，要不要一起去甲板上看起飞？", motion = "Duo_Greet" },
  { role = "Role02", name = "麦小禾 Hana", text = "好呀！等我把围裙挂好——\n今天的风闻起来也是甜的。", motion = "Duo_Happy" },
  { role = "Role03", name = "云帆 Felix", text = "那就出发吧。晨星号，起锚！", motion = "Duo_Greet" },
}

-- Where the pair look while one of them speaks: at the speaker, in world units from the pair's middle.
local SPEAKER_AT = { Role02 = -1.1, Role03 = 1.1 }

function Ep02_Departure:Start()
  StoryBox.Open(self, LINES)
  StoryBox.ShowModel(self, "DuoSpot", DUO, DUO_LOOK)
  StoryBox.Advance(self)
end

-- The speaker talks and moves on their own layer; the pair look towards the speaker.
function Ep02_Departure:Speak(line)
  PuppetStage.LookAt(DUO, SPEAKER_AT[line.role], 0)
  PuppetStage.Play(self.stage, DUO, motion(line.motion, line.role))
  PuppetStage.Chat(DUO, 1600, line.role)
end

function Ep02_Departure:Close()
  StoryBox.Close(self)
end

function Ep02_Departure:OnDestroy()
  self:Close()
end
