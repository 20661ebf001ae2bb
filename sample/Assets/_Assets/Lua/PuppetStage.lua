-- Shows the 2D models of a scene through the model facade on an object of the scene (the one with ZelvoPuppetLua), each
-- on a spot of its own: a model stands on its spot, greets, follows a held pointer with its eyes, and answers a tap
-- with a motion. A model is named by its path alone here, so its key is that path. A motion is a table: name and idle,
-- paths below Assets/_Assets/, and role, the role that plays it on a model with several.
PuppetStage = {}

-- The model that a tap reaches, with the motion that it plays then; the host's tap hook names no model.
local tapped

local function facade(stage)
  return stage:GetComponent(ZelvoPuppetLua)
end

-- Loads the model at path and shows it on spot, a child of stage. look.roles is the role list of a model with several;
-- look.greet the motions that it starts with, look.tap the one that a tap plays; look.sortingOrder its order.
function PuppetStage.Show(stage, path, spot, look, shown)
  facade(stage):LoadModel(path, nil, function()
    local model = ZelvoPuppetLua.GetModelObj(path, nil)
    if not model or interop.isnull(spot) then
      return
    end
    -- Under its spot, so that a look point is an offset from the model, whatever the spot's place.
    model.transform:SetParent(spot.transform, false)
    model.transform.localPosition = Engine.Vector3(0, 0, 0)
    model:SetActive(true)
    ZelvoPuppetLua.SetSortingLayer(path, nil, "Default", look.sortingOrder or 20, "BackToFrontOrder")
    ZelvoPuppetLua.PuppetMoved(path, nil)
    for _, motion in ipairs(look.greet or {}) do
      PuppetStage.Play(stage, path, motion)
    end
    ZelvoPuppetLua.OpenLookAtMouse(path, nil)
    ZelvoPuppetLua.OpenRaycastHit(path, nil, "RoleData")
    tapped = { stage = stage, path = path, motion = look.tap }
    if shown then
      shown(model)
    end
  end, look.roles, nil, "Voice", false)
end

function PuppetStage.Play(stage, path, motion, done)
  facade(stage):SetMotion(path, nil, motion.name, motion.idle, motion.role, done)
end

-- Talks while the voice group Voice plays, the mouth moving with the sound; done() after the voice has ended.
function PuppetStage.Say(stage, path, done)
  ZelvoAudio.WhenReady(function(_, _, voice)
    -- The group's sound is the mouth's input; the first registration of a group stays.
    voice:GetQuorbelInfo("Voice", ZelvoPuppetLua.GetModelObj(path, nil))
    ZelvoPuppetLua.SetVoicePrefabName(path, nil, "Voice")
    ZelvoPuppetLua.StartAudioMouth(path, nil)
    Torvik.SafeLuaCoroutine.StartCoroutine(facade(stage), voice:WaitForVoice(path), function()
      ZelvoPuppetLua.EndAudioMouth(path, nil)
      if done then
        done()
      end
    end)
  end)
end

-- Talks without a voice for a while, as the line is read: all mouths, or only the mouth of role on a model with several.
function PuppetStage.Chat(path, milliseconds, role)
  if role then
    ZelvoPuppetLua.StartTalking(path, nil, { role })
  else
    ZelvoPuppetLua.StartTalking(path, nil)
  end
  LuaTimer.Add(milliseconds, function()
    ZelvoPuppetLua.EndTalking(path, nil)
  end)
end

-- Where it looks while nobody drags: an offset from its origin, in world units; (0, 0) lets the look rest.
function PuppetStage.LookAt(path, x, y)
  ZelvoPuppetLua.SetLookPoint(path, nil, x, y, false, false)
end

function PuppetStage.Remove(path)
  if tapped and tapped.path == path then
    tapped = nil
  end
  ZelvoPuppetLua.DelModel(path, nil)
end

-- The host's tap hook, through the loading object's class.
function PuppetStage.Tapped()
  if tapped and tapped.motion and ZelvoPuppetLua.GetModelObj(tapped.path, nil) and not interop.isnull(tapped.stage) then
    PuppetStage.Play(tapped.stage, tapped.path, tapped.motion)
  end
end
