-- The widgets screen: tabs of cards, each card one of the game's widgets at work. The scene sets canvas, the screen's
-- canvas; stage and yard, the world objects that the Motion tab films; popup, the blur card's popup, and blur, the
-- main camera's blur. Everything else is found by its path below them.
local Ui_Widgets = Class("Ui_Widgets")

Ui_Widgets.TABS = { "Scroll", "Lists", "Controls", "Motion", "Effects" }
Ui_Widgets.BACK_SCENE = "Main"
Ui_Widgets.CHOSEN_TAB = Engine.Color(0.965, 0.788, 0.627, 1)
Ui_Widgets.OTHER_TAB = Engine.Color(1, 1, 1, 1)
-- Seconds until the reminder comes.
Ui_Widgets.REMIND_AFTER = 3
Ui_Widgets.REMINDER_ID = 630

function Ui_Widgets:Start()
  self.pages = self.canvas.transform:Find("Pages")
  for _, name in ipairs(Ui_Widgets.TABS) do
    self:Button("Tabs/" .. name, function() self:ShowTab(name) end)
  end
  self:Button("Back", function() Engine.SceneManager.LoadScene(Ui_Widgets.BACK_SCENE) end)
  -- The pastries' pictures, as the paged card shows them; the lists and the drop-down show them too.
  self.sprites = {}
  for _, pastry in ipairs(Ui_Widgets.PASTRIES) do
    local page = self:Find("Pages/Scroll/Paged/Pager/Viewport/Content/" .. pastry.page .. "/Picture")
    self.sprites[pastry.page] = page:GetComponent(Engine.Image).sprite
  end
  self:StartControls()
  self:StartActions()
  self:StartChoice()
  self:StartLists()
  self:StartTutorial()
  self:StartEvents()
  self:StartContacts()
  self:StartBlur()
  self:ShowTab(Ui_Widgets.TABS[1])
  print("Ui_Widgets", "the widgets are out")
end

function Ui_Widgets:Find(path)
  local found = self.canvas.transform:Find(path)
  if not found then
    error("the widgets screen has no " .. path)
  end
  return found
end

function Ui_Widgets:Button(path, onClick)
  local button = self:Find(path):GetComponent(Engine.Button)
  button.onClick:AddListener(onClick)
  return button
end

function Ui_Widgets:Text(path)
  return self:Find(path):GetComponent(Engine.Text)
end

function Ui_Widgets:ShowTab(chosen)
  for _, name in ipairs(Ui_Widgets.TABS) do
    self.pages:Find(name).gameObject:SetActive(name == chosen)
    local tab = self:Find("Tabs/" .. name):GetComponent(Engine.Image)
    tab.color = name == chosen and Ui_Widgets.CHOSEN_TAB or Ui_Widgets.OTHER_TAB
  end
  self.tab = chosen
end

-- The Controls tab: the clipboard, a reminder and the vibration.
function Ui_Widgets:StartControls()
  local code = self:Text("Pages/Controls/Clipboard/Code/Text")
  local pasted = self:Text("Pages/Controls/Clipboard/Pasted")
  self:Button("Pages/Controls/Clipboard/Buttons/Copy", function()
    Clipboard.SetText(code.text)
    pasted.text = "已复制 Copied: " .. code.text
  end)
  self:Button("Pages/Controls/Clipboard/Buttons/Paste", function()
    local text = Clipboard.GetText()
    pasted.text = (text == nil or text == "") and "剪贴板是空的 The clipboard is empty" or ("粘贴 Pasted: " .. text)
  end)

  local state = self:Text("Pages/Controls/Notification/State")
  self:Button("Pages/Controls/Notification/Remind", function()
    LocalNotification.Schedule(Ui_Widgets.REMINDER_ID, Ui_Widgets.REMIND_AFTER, "晨星面包房 Morning Star Bakery", "面包出炉啦！The bread is out of the oven!")
    state.text = Ui_Widgets.REMIND_AFTER .. " 秒后提醒你。\nA reminder comes in " .. Ui_Widgets.REMIND_AFTER .. " seconds."
  end)

  local note = self:Text("Pages/Controls/Vibrate/Note")
  self:Button("Pages/Controls/Vibrate/Buzz", function()
    Engine.Handheld.Vibrate()
    note.text = "嗡——电脑上什么也没发生。\nBzz… nothing happens on a desktop."
  end)
end

-- The chat has a hundred thousand lines, of which only those in view have cells; each is rich text.
Ui_Widgets.SPEAKERS = {
  { name = "麦小禾", color = "#e8785a" },
  { name = "云帆", color = "#3a6fd8" },
  { name = "老板娘", color = "#4f9a4a" },
}
Ui_Widgets.SAYINGS = {
  "第 %d 炉牛角包出炉啦！",
  "飞艇第 %d 趟，准时起飞。",
  "今天的<b>草莓蛋糕</b>还剩 %d 块。",
  "<i>Order %d</i> is on its way.",
}

function Ui_Widgets.ChatLine(index)
  local speaker = Ui_Widgets.SPEAKERS[index % #Ui_Widgets.SPEAKERS + 1]
  local saying = Ui_Widgets.SAYINGS[index % #Ui_Widgets.SAYINGS + 1]
  return string.format("<color=#b9835a>%06d</color>  <color=%s>%s</color>：", index + 1, speaker.color, speaker.name)
    .. string.format(saying, index + 1)
end

function Ui_Widgets:StartLists()
  local chat = self:Find("Pages/Lists/Chat/List"):GetComponent(Engine.LoopVerticalScrollRect)
  chat.dataSource = function(cell, index)
    cell.transform:Find("Text"):GetComponent(ZelvoText).text = Ui_Widgets.ChatLine(index)
  end
  chat:RefillCells(0)
  -- The shelf holds twelve places; the endless strip below it counts on for ever, right to left.
  for _, name in ipairs({ "Shelf", "Endless" }) do
    local shelf = self:Find("Pages/Lists/Strip/" .. name):GetComponent(Engine.LoopHorizontalScrollRect)
    shelf.dataSource = function(cell, index)
      local pastry = Ui_Widgets.PASTRIES[index % #Ui_Widgets.PASTRIES + 1]
      cell.transform:Find("Picture"):GetComponent(Engine.Image).sprite = self.sprites[pastry.page]
      cell.transform:Find("Label"):GetComponent(Engine.Text).text = "No." .. (index % 12 + 1)
    end
    shelf:RefillCells(0)
  end
end

-- The drop-down's options come from here; a choice shows that pastry, whose picture the paged card has already.
Ui_Widgets.PASTRIES = {
  { name = "牛角包 Croissant", page = "Croissant" },
  { name = "菠萝包 Pineapple bun", page = "Bun" },
  { name = "草莓蛋糕 Strawberry cake", page = "Cake" },
}

function Ui_Widgets:StartChoice()
  local dropdown = self:Find("Pages/Controls/Choice/Dropdown"):GetComponent(Engine.Dropdown)
  local picture = self:Find("Pages/Controls/Choice/Picture"):GetComponent(Engine.Image)
  local chosen = self:Text("Pages/Controls/Choice/Chosen")
  local names = {}
  for i, pastry in ipairs(Ui_Widgets.PASTRIES) do
    names[i] = pastry.name
  end
  dropdown:ClearOptions()
  ZelvoDropDown.dropdown = dropdown
  ZelvoDropDown.SetOptions(names)
  local function show(index)
    local pastry = Ui_Widgets.PASTRIES[index + 1]
    picture.sprite = self.sprites[pastry.page]
    chosen.text = "已选 Chosen: " .. pastry.name
  end
  dropdown.onValueChanged:AddListener(show)
  dropdown:RefreshShownValue()
  show(dropdown.value)
end

-- The tutorial's veil leaves one button open; pressing it ends the tutorial.
function Ui_Widgets:StartTutorial()
  local veil = self:Find("Veil").gameObject
  local state = self:Text("Pages/Effects/Tutorial/State")
  self:Button("Pages/Effects/Tutorial/Start", function()
    veil:SetActive(true)
    state.text = "引导中……\nThe tutorial is on."
  end)
  self:Button("Pages/Effects/Tutorial/Press", function()
    if veil.activeSelf then
      veil:SetActive(false)
      state.text = "引导完成！\nThe tutorial is done."
    end
  end)
end

-- The Motion tab's buttons each run an action on the bun, on its own action runner.
function Ui_Widgets:StartActions()
  local bun = self.stage.transform:Find("Bun")
  self.bun = bun.gameObject
  self.bunHome = bun.position
  self.runner = bun:GetComponent(Torvik.Action)
  for name, make in pairs(Ui_Widgets.ACTIONS) do
    self:Button("Pages/Motion/Actions/Buttons/" .. name, function() self:Act(make(self)) end)
  end
  self:Button("Pages/Motion/Actions/Buttons/Reset", function() self:ResetBun() end)
end

function Ui_Widgets:Act(action)
  self.runner:RunAction(action, self.bun)
end

function Ui_Widgets:ResetBun()
  self.runner:ClearAllActions()
  local bun = self.bun.transform
  bun.position = self.bunHome
  bun.localEulerAngles = Engine.Vector3(0, 0, 0)
  bun.localScale = Engine.Vector3(1, 1, 1)
  local renderer = self.bun:GetComponent(Engine.SpriteRenderer)
  renderer.enabled = true
  -- The colour and fade actions tint the renderer's own material.
  renderer.material.color = Engine.Color(1, 1, 1, 1)
end

local A = Torvik.Action
local function V(x, y, z) return Engine.Vector3(x, y, z or 0) end
local SELF = Engine.Space.Self

Ui_Widgets.ACTIONS = {
  MoveBy = function() return A.MoveBy(0.6, V(1, 0)) end,
  MoveTo = function(self) return A.MoveTo(0.6, self.bunHome) end,
  RotateBy = function() return A.RotateBy(0.6, V(0, 0, 90), SELF) end,
  RotateTo = function() return A.RotateTo(0.6, V(0, 0, 0), SELF) end,
  RotateAround = function(self) return A.RotateAround(1.2, self.bunHome + V(1.2, 0), V(0, 0, 1), 360) end,
  ScaleBy = function() return A.ScaleBy(0.4, 0.3) end,
  ScaleTo = function() return A.ScaleTo(0.4, 1) end,
  Blink = function() return A.Blink(1.2, 4) end,
  ColorBy = function() return A.ColorBy(0.6, Engine.Color(0, -0.3, -0.3, 0)) end,
  ColorTo = function() return A.ColorTo(0.6, Engine.Color(1, 0.45, 0.4, 1)) end,
  FadeTo = function() return A.FadeTo(0.6, 0.4) end,
  FadeOut = function() return A.FadeOut(0.6) end,
  FadeIn = function() return A.FadeIn(0.6) end,
  Shake = function() return A.Shake(0.8, 0.04, 0.12, 0.08) end,
  -- Over and back, one after the other.
  Sequence = function(self)
    return A.Sequence.CreateWithActions(A.MoveBy(0.4, V(0, 0.6)), A.RotateBy(0.4, V(0, 0, 360), SELF), A.MoveTo(0.4, self.bunHome))
  end,
  -- Grows while it turns.
  Spawn = function()
    return A.Spawn.CreateWithActions(A.ScaleBy(0.6, 0.4), A.RotateBy(0.6, V(0, 0, -180), SELF))
  end,
  -- Three hops.
  Repeat = function()
    return A.Repeat(A.Sequence.CreateWithActions(A.MoveBy(0.15, V(0, 0.35)), A.MoveBy(0.15, V(0, -0.35))), 3)
  end,
}

-- The events card: the pad's trigger hands each pointer event to one function below, which lists the latest few.
Ui_Widgets.HEARD_LINES = 6
Ui_Widgets.PAD_EVENTS = {
  OnPadEnter = "进入 Enter",
  OnPadExit = "离开 Exit",
  OnPadDown = "按下 Down",
  OnPadUp = "抬起 Up",
  OnPadClick = "点击 Click",
  OnPadBeginDrag = "开始拖 BeginDrag",
  OnPadDrag = "拖动 Drag",
  OnPadEndDrag = "拖完 EndDrag",
}

for functionName, label in pairs(Ui_Widgets.PAD_EVENTS) do
  Ui_Widgets[functionName] = function(self) self:Heard(label) end
end

function Ui_Widgets:StartEvents()
  self.heard = {}
  self.heardText = self:Text("Pages/Motion/Side/Triggers/Heard/Text")
  self.pad = self:Find("Pages/Motion/Side/Triggers/Pad"):GetComponent(Torvik.WidgetEventTrigger)
  local label = self:Text("Pages/Motion/Side/Triggers/Switch/Label")
  local switch = self:Find("Pages/Motion/Side/Triggers/Switch"):GetComponent(Engine.Toggle)
  switch.onValueChanged:AddListener(function(on)
    self.pad.interactable = on
    label.text = on and "可以碰 On" or "不理你 Off"
    self:Heard(on and "—— 打开 switched on" or "—— 关掉 switched off")
  end)
end

-- A run of the same event, such as a drag's many moves, takes one line with a count.
function Ui_Widgets:Heard(label)
  local last = self.heard[#self.heard]
  if last and last.label == label then
    last.count = last.count + 1
  else
    table.insert(self.heard, { label = label, count = 1 })
    if #self.heard > Ui_Widgets.HEARD_LINES then
      table.remove(self.heard, 1)
    end
  end
  local lines = {}
  for i, entry in ipairs(self.heard) do
    lines[i] = entry.count > 1 and (entry.label .. " ×" .. entry.count) or entry.label
  end
  self.heardText.text = table.concat(lines, "\n")
end

-- The contacts card: the bun rolls over the plate and back; the bun's trigger reports each contact, which puffs crumbs.
Ui_Widgets.ROLL = 2.8

function Ui_Widgets:StartContacts()
  local bun = self.yard.transform:Find("Bun")
  self.yardBun = bun
  self.yardHome = bun.position
  self.yardRunner = bun:GetComponent(Torvik.Action)
  self.burstTemplate = self.yard.transform:Find("Burst").gameObject
  self.contactText = self:Text("Pages/Motion/Side/Contacts/Heard")
  self.contacts = 0
  self:Button("Pages/Motion/Side/Contacts/Roll", function() self:RollBun() end)
  self:Button("Pages/Motion/Side/Contacts/Burst", function()
    self:Puff(self.yard.transform:Find("Plate").position)
  end)
end

function Ui_Widgets:RollBun()
  -- A roll that is still going starts again from home.
  self.yardRunner:ClearAllActions()
  self.yardBun.position = self.yardHome
  self.yardBun.localEulerAngles = Engine.Vector3(0, 0, 0)
  local A = Torvik.Action
  local there = A.Spawn.CreateWithActions(A.MoveBy(0.9, Engine.Vector3(Ui_Widgets.ROLL, 0, 0)), A.RotateBy(0.9, Engine.Vector3(0, 0, -360), Engine.Space.Self))
  local back = A.Spawn.CreateWithActions(A.MoveBy(0.9, Engine.Vector3(-Ui_Widgets.ROLL, 0, 0)), A.RotateBy(0.9, Engine.Vector3(0, 0, 360), Engine.Space.Self))
  self.yardRunner:RunAction(A.Sequence.CreateWithActions(there, back), self.yardBun.gameObject)
end

function Ui_Widgets:Puff(position)
  local burst = Engine.Object.Instantiate(self.burstTemplate, self.yard.transform)
  burst.transform.position = Engine.Vector3(position.x, position.y, position.z - 0.5)
  burst:SetActive(true)
  return burst
end

function Ui_Widgets:OnBunEnter(other)
  self.contacts = self.contacts + 1
  self.contactText.text = "进入 Enter2D · " .. other.gameObject.name .. "\n碰了 " .. self.contacts .. " 次 contacts: " .. self.contacts
  self:Puff(self.yardBun.position)
end

function Ui_Widgets:OnBunExit(other)
  self.contactText.text = "离开 Exit2D · " .. other.gameObject.name .. "\n碰了 " .. self.contacts .. " 次 contacts: " .. self.contacts
end

-- The blur card: the popup opens in front of a blurred screen, and closing it makes the screen sharp again.
function Ui_Widgets:StartBlur()
  local window = self.popup.transform:Find("Window")
  self:Button("Pages/Effects/Blur/Open", function() self:ShowPopup(true) end)
  window:Find("Close"):GetComponent(Engine.Button).onClick:AddListener(function() self:ShowPopup(false) end)
end

function Ui_Widgets:ShowPopup(shown)
  self.popup:SetActive(shown)
  self.blur.enabled = shown
end
