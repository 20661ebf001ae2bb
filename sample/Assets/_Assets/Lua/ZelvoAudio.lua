-- The audio root's class: the start-up connects it to the object Quorbel. It prepares the sample's effect, and the
-- music and snapshots that a scene asks for, and runs what the scenes asked to do with sound once all that is there.
local ZelvoAudio = Class("ZelvoAudio")

local SOUNDS = { "SE_Depart" }

-- Preparations that have not ended: the root's own, until it has started, and those that scenes asked for.
local preparing = 1
local waiting = {}
local deferred = {}
local root

local function prepared()
  preparing = preparing - 1
  if preparing > 0 then
    return
  end
  local calls = waiting
  waiting = {}
  for _, call in ipairs(calls) do
    call(ZelvoMusic.instance, ZelvoSound.instance, ZelvoVoice.instance)
  end
end

local function prepare(musics, snapshots)
  local music = ZelvoMusic.instance
  for _, name in ipairs(musics) do
    music:PrepareMusic(nil, name)
  end
  -- The music and every snapshot load side by side; the last of them to come ends this preparation.
  local left = #snapshots + 1
  local function arrived()
    left = left - 1
    if left == 0 then
      prepared()
    end
  end
  local start = Torvik.SafeLuaCoroutine.StartCoroutine
  for _, name in ipairs(snapshots) do
    start(root.component, music:PrepareSnapshot(name), arrived)
  end
  start(root.component, music:WaitForFinish(), arrived)
end

function ZelvoAudio:Start()
  root = self
  local sound = ZelvoSound.instance
  for _, name in ipairs(SOUNDS) do
    sound:PrepareSound(name, name)
  end
  Torvik.SafeLuaCoroutine.StartCoroutine(self.component, sound:WaitForFinish(), prepared)
  for _, asked in ipairs(deferred) do
    prepare(asked[1], asked[2])
  end
  deferred = {}
end

-- Prepares music templates by name ("Tour-Sky" prepares the music Tour and then its event set Sky) and snapshot
-- templates. They stay prepared; WhenReady waits for them.
function ZelvoAudio.Prepare(musics, snapshots)
  preparing = preparing + 1
  if root then
    prepare(musics, snapshots)
  else
    deferred[#deferred + 1] = { musics, snapshots }
  end
end

-- Calls f(music, sound, voice) with the three audio components once every preparation has ended: at once when none
-- runs. A scene that starts before the audio root has come waits so; without an audio root, f is never called.
function ZelvoAudio.WhenReady(f)
  if preparing == 0 then
    f(ZelvoMusic.instance, ZelvoSound.instance, ZelvoVoice.instance)
  else
    waiting[#waiting + 1] = f
  end
end
