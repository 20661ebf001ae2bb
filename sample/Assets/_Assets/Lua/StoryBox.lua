-- The bakery's story box as an episode fills it: line by line, with the speaker's portrait, a voice greeting on each
-- speaker's first line, and the box's dim, which lightens while a model stands in front of the bakery. The button
-- moves on; after the last line the box closes and the episode's nextAction runs.
--
-- An episode passes itself. It may define Speak(line), what its model does on a line, and GreetsWithVoice(line),
-- whether the speaker's voice group greets (when the model's own voice does not).
StoryBox = {}

function StoryBox.Open(episode, lines)
  local box = Engine.SceneObject.Find("/Canvas").transform:Find("StoryBox")
  episode.lines = lines
  episode.box = box.gameObject
  episode.speaker = box:Find("Box/Name"):GetComponent(Engine.Text)
  episode.line = box:Find("Box/Line"):GetComponent(Engine.Text)
  episode.next = box:Find("Box/Next"):GetComponent(Engine.Button)
  episode.dim = box:GetComponent(Engine.Image)
  episode.dimColor = episode.dim.color
  episode.portraits = {}
  for _, line in ipairs(lines) do
    episode.portraits[line.role] = box:Find("Box/Frame/" .. line.role).gameObject
  end
  episode.greeted = {}
  episode.index = 0
  episode.next.onClick:AddListener(function() StoryBox.Advance(episode) end)
  episode.box:SetActive(true)
end

function StoryBox.Advance(episode)
  episode.index = episode.index + 1
  local line = episode.lines[episode.index]
  if not line then
    episode:Close()
    if episode.nextAction then
      episode.nextAction()
    end
    return
  end

  for role, portrait in pairs(episode.portraits) do
    portrait:SetActive(role == line.role)
  end
  episode.speaker.text = line.name
  episode.line.text = line.text
  if not episode.greeted[line.role] then
    episode.greeted[line.role] = true
    if not episode.GreetsWithVoice or episode:GreetsWithVoice(line) then
      ZelvoAudio.WhenReady(function(_, _, voice)
        voice:PlayVoice(line.role, nil)
      end)
    end
  end
  if episode.Speak then
    episode:Speak(line)
  end
end

-- The dim is UI over the whole screen, so a model in front of the bakery would be darkened with it.
function StoryBox.Lighten(episode)
  local color = episode.dimColor
  episode.dim.color = Engine.Color(color.r, color.g, color.b, 0.12)
end

-- Also when the episode is cut short, by a soft reset or by the next episode.
function StoryBox.Close(episode)
  if episode.box and not interop.isnull(episode.box) then
    episode.next.onClick:RemoveAllListeners()
    episode.dim.color = episode.dimColor
    episode.box:SetActive(false)
  end
  episode.box = nil
end
