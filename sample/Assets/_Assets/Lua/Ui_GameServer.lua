-- The bakery's line to the game server over TCP. Its button opens the card, which connects to the game address of
-- the server check (Save2DB.gameUrl) and sends the day's orders as echo requests, each with its own seq; the card
-- lists the replies and shows the connection's state. Without a server check there is no address: the game is
-- offline, and the card says so. The scene sets openButton, panel, state, lines, orderButton and closeButton.
local Ui_GameServer = Class("Ui_GameServer")

Ui_GameServer.ORDERS = { "3 croissants", "1 melon bun", "2 strawberry cakes" }

-- The card keeps this many of the latest lines.
Ui_GameServer.MAX_LINES = 9

function Ui_GameServer:Start()
  self.seq = 0
  self.shown = {}
  self.openButton.onClick:AddListener(function() self:Open() end)
  self.closeButton.onClick:AddListener(function() self:Close() end)
  self.orderButton.onClick:AddListener(function() self:SendOrders() end)
end

function Ui_GameServer:Open()
  self.panel:SetActive(true)
  local url = Save2DB.gameUrl
  if url == nil or url == "" then
    self.state.text = "离线 Offline"
    self.orderButton.interactable = false
    self.shown = {}
    self:Show("没有游戏服务器的地址：游戏离线运行。")
    self:Show("No game server address: the game is running offline.")
    return
  end

  self.orderButton.interactable = true
  if not self.socket then
    self.socket = self.gameObject:AddComponent(ZelvoSocket)
    self.socket.objLua = self.gameObject
    self.socket.connectFunction = "OnConnect"
    self.socket.disconnectFunction = "OnDisconnect"
    self.socket.reciveFunction = "OnReply"
    self.socket.status = self.state
    self.socket:CreateSocket(url)
  end
  if self.socket:ConnectStatus() == "Disconnected" then
    self:Show("连线到 Connecting to " .. url)
    self.socket:Connect()
  end
end

function Ui_GameServer:Close()
  if self.socket then
    self.socket:Disconnect()
  end
  self.panel:SetActive(false)
end

-- Leaving the bakery does not end the connection by itself: the socket outlives the card.
function Ui_GameServer:OnDestroy()
  if self.socket then
    self.socket:Disconnect()
  end
end

function Ui_GameServer:SendOrders()
  if not self.socket or self.socket:ConnectStatus() ~= "Connected" then
    return
  end
  for _, order in ipairs(Ui_GameServer.ORDERS) do
    self.seq = self.seq + 1
    self.socket:Send("EchoService", "echo", order, self.seq)
  end
end

function Ui_GameServer:OnConnect(connected)
  if connected then
    self:Show("已连线 Connected")
    self:SendOrders()
  else
    self:Show("<color=#e8785a>连不上服务器 The server cannot be reached</color>")
  end
end

function Ui_GameServer:OnDisconnect()
  self:Show("已离线 Disconnected")
end

function Ui_GameServer:OnReply(code, result, exception, seq)
  if code == 0 then
    self:Show(string.format("#%d  订单收到 received: %s", seq, result or ""))
  else
    self:Show(string.format("<color=#e8785a>#%d  错误 error %d: %s</color>", seq, code, exception or ""))
  end
end

function Ui_GameServer:Show(line)
  table.insert(self.shown, line)
  if #self.shown > Ui_GameServer.MAX_LINES then
    table.remove(self.shown, 1)
  end
  self.lines.text = table.concat(self.shown, "\n")
end
