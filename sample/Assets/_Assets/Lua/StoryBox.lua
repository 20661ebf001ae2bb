-- The bakery's story box as an episode fills it: line by line, with the speaker's portrait, a voice greeting on each
-- speaker's first line, and the box's dim, which lightens while a model stands in front of the bakery. Each line is
-- typed; the button first finishes the typing, then moves on. After the last line the box closes and the episode's
-- nextAction runs.
--
-- A line is rich text: colours, inline pictures (<quad name=Icons/Cake size=32 width=1 imgW=32 link=Cake/>, whose link
-- goes to ZelvoLinkLua) and links (<a href=https://...>menu</a>), which open in the system's browser.
--
-- An episode passes itself. It may define Speak(line), what its model does on a line once it stands, and
-- GreetsWithVoice(line), whether the speaker's voice group greets (when the model's own voice does not). Closing the box
-- takes the episode's model away.
StoryBox = {}

function StoryBox.Open(episode, lines)
  local box = Engine.SceneObject.Find("/Canvas").transform:Find("StoryBox")
  episode.lines = lines
  episode.box = box.gameObject
  episode.speaker = box:Find("Box/Name"):GetComponent(Engine.Text)
  episode.line = box:Find("Box/Line"):GetComponent(ZelvoText)
  episode.typer = box:Find("Box/Line"):GetComponent(ZelvoTypewriterEffect)
  episode.note = box:Find("Box/Note"):GetComponent(Engine.Text)
  episode.note.text = ""
  episode.line.onHrefClick:AddListener(function(href) StoryBox.Opened(episode, href) end)
  episode.next = box:Find("Box/Next"):GetComponent(Engine.Button)
  episode.dim = box:GetComponent(Engine.Image)
  episode.dimColor = episode.dim.color
  episode.portraits = {}
  for _, line in ipairs(lines) do
    episode.portraits[line.role] = box:Find("Box/Frame/" .. line.role).gameObject
  end
  episode.greeted = {}
  episode.index = 0
  episode.next.onClick:AddListener(function() StoryBox.Next(episode) end)
  episode.box:SetActive(true)
end

-- The button: a line still being typed is finished at once; a whole one gives way to the next.
function StoryBox.Next(episode)
  if episode.typing then
    episode.typer:OnFinish()
  else
    StoryBox.Advance(episode)
  end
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
  StoryBox.Type(episode, line.text)
  if not episode.greeted[line.role] then
    episode.greeted[line.role] = true
    if not episode.GreetsWithVoice or episode:GreetsWithVoice(line) then
      ZelvoAudio.WhenReady(function(_, _, voice)
        voice:PlayVoice(line.role, nil)
      end)
    end
  end
  StoryBox.Speak(episode)
end

-- While typing, a link shows as the blue text that it becomes, since its opening tag alone would show as it stands;
-- the whole line, links and all, comes when the typing ends.
function StoryBox.Type(episode, text)
  local typed = text:gsub("<a href=[^>%s]+>(.-)</a>", "<color=blue>%1</color>")
  episode.note.text = ""
  episode.typing = true
  episode.typer.charsPerSecond = StoryBox.CharsPerSecond()
  episode.typer:ReloadText(typed, function()
    episode.typing = false
    episode.line.text = text
  end)
  episode.typer:StartPlay()
end

-- From the player's text speed, 0 to 10; at the default of 5 a character a frame.
function StoryBox.CharsPerSecond()
  local speed = ZelvoLoadingLua.textSpeed or BASE_TEXTSPEED_DEFAULT
  return math.max(1, speed * 4)
end

-- The browser opens the link by itself; the box says where it went.
function StoryBox.Opened(episode, href)
  print("StoryBox", "opened " .. href)
  episode.note.text = "已在浏览器中打开 Opened in the browser"
end

-- Shows the episode's model on the stage's spot of that name; once it stands, the box lightens and the model acts the
-- line in view. The episode's stage is set for its Speak. A model that stands only after the box has closed leaves
-- again at once.
function StoryBox.ShowModel(episode, spotName, path, look)
  local stage = Engine.SceneObject.Find("Stage")
  local spot = stage and stage.transform:Find(spotName)
  if not spot then
    return
  end
  episode.stage = stage
  episode.model = path
  PuppetStage.Show(stage, path, spot.gameObject, look, function()
    if not episode.box then
      PuppetStage.Remove(path)
      return
    end
    episode.shown = true
    StoryBox.Lighten(episode)
    StoryBox.Speak(episode)
  end)
end

-- The episode's Speak, for the line in view, once its model stands.
function StoryBox.Speak(episode)
  local line = episode.lines[episode.index]
  if episode.Speak and episode.shown and line then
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
    episode.line.onHrefClick:RemoveAllListeners()
    episode.dim.color = episode.dimColor
    episode.box:SetActive(false)
  end
  episode.box = nil
  episode.shown = false
  if episode.model then
    PuppetStage.Remove(episode.model)
    episode.model = nil
  end
end
