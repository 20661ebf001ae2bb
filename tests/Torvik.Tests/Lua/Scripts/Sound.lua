local Root = [[
- name: Music
- name: Quorbel
  components:
    - SoundMaster: {buses: [{name: BGM}]}
    - ZelvoMusic
  children:
    - name: Town
      components: [SoundGroup: {bus: BGM}]
      children: [{name: Town, components: [AudioSource: {loop: true}, SoundVariation]}]
]]

-- The group "Town" with a clip of a second, made here.
local function loadTown()
  game.Load(Root)
  local clip = Engine.AudioClip.Create("Town", 48000, 1, 48000)
  local source = Engine.SceneObject.Find("Quorbel/Town/Town"):GetComponent(Engine.AudioSource)
  source.clip = clip
  return source
end

test("A script sets music with a fade-in and hears its callback once, when the fade has ended", function()
  local town = loadTown()
  local music, calls = ZelvoMusic.instance, 0
  music:SetMusic("Town", 200, function() calls = calls + 1 end)
  same({ false, "" }, { town.isPlaying, music:GetPlayingMusic() })
  game.Frames(1)
  same({ true, "Town", 0 }, { town.isPlaying, music.nowPlaying, calls })
  game.Frames(9)
  same(0, calls)
  game.Frames(1)
  same(1, calls)
  game.Frames(20)
  same(1, calls)
end)

test("A script fades the music out, waits for the fade and starts no music by a name that is none", function()
  local town = loadTown()
  local music, heard = ZelvoMusic.instance, {}
  music:SetMusic("Town", 0, function() heard[#heard + 1] = "in" end)
  game.Frames(1)
  music:FadeOutMusic(0.1, function() heard[#heard + 1] = "out" end)
  Torvik.SafeLuaCoroutine.StartCoroutine(music, music:WaitForFadeFinish(), function() heard[#heard + 1] = "waited" end)
  same({ "", false }, { music.nowPlaying, ZelvoMusic.isMute })
  game.Frames(8)
  same({ { "in", "out", "waited" }, false }, { heard, town.isPlaying })

  music:SetMusic("Nowhere", 0, function() heard[#heard + 1] = "none" end, { Town = "Morning" })
  game.Frames(1)
  same({ "in", "out", "waited", "none" }, heard)
  same(nil, music.waitForStop)
end)
