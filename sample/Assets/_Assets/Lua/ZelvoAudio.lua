-- The audio root's class: the start-up connects it to the object Quorbel. It prepares the sample's playlist music with
-- its event set, the snapshots and the effect, and then runs what the scenes asked for before the sound was ready.
local ZelvoAudio = Class("ZelvoAudio")

-- "Tour-Sky" prepares the music Tour and then its event set Sky.
local MUSIC = { "Tour-Sky" }
local SNAPSHOTS = { "Quiet", "Normal" }
local SOUNDS = { "SE_Depart" }

local ready = false
local waiting = {}

local function setReady()
  ready = true
  local calls = waiting
  waiting = {}
  for _, call in ipairs(calls) do
    call(ZelvoMusic.instance, ZelvoSound.instance, ZelvoVoice.instance)
  end
end

function ZelvoAudio:Start()
  local music, sound = ZelvoMusic.instance, ZelvoSound.instance
  for _, name in ipairs(MUSIC) do
    music:PrepareMusic(nil, name)
  end
  for _, name in ipairs(SOUNDS) do
    sound:PrepareSound(name, name)
  end

  -- The snapshots, the music and the sounds load side by side; the last of them to come makes the sound ready.
  local left = #SNAPSHOTS + 2
  local function prepared()
    left = left - 1
    if left == 0 then
      setReady()
    end
  end
  local start = Torvik.SafeLuaCoroutine.StartCoroutine
  for _, name in ipairs(SNAPSHOTS) do
    start(self.component, music:PrepareSnapshot(name), prepared)
  end
  start(self.component, music:WaitForFinish(), prepared)
  start(self.component, sound:WaitForFinish(), prepared)
end

-- Calls f(music, sound, voice) with the three audio components once everything is prepared: at once when it is. A
-- scene that starts before the audio root has come waits so; without an audio root, f is never called.
function ZelvoAudio.WhenReady(f)
  if ready then
    f(ZelvoMusic.instance, ZelvoSound.instance, ZelvoVoice.instance)
  else
    waiting[#waiting + 1] = f
  end
end
