-- A picture in a rich text that takes clicks: the text gives it imgName (the picture's path below Assets/_Assets/) and
-- linkPath (the placeholder's link value). Here a link names one of the bakery's goods, and a click says what it is.
local ZelvoLinkLua = Class("ZelvoLinkLua")

ZelvoLinkLua.GOODS = {
  Bread = { name = "面包", about = "清晨第一炉的黑麦面包，外壳脆，里面软。\nThe first rye loaf of the morning." },
  Croissant = { name = "牛角包", about = "二十七层黄油面皮，一口一片。\nTwenty-seven layers of butter pastry." },
  Cake = { name = "草莓蛋糕", about = "山坡上的草莓，今天早上才摘的。\nStrawberries from the hill, picked this morning." },
}

-- The link value is the good's key, or the key and a count: "Bread" or "Bread:2".
function ZelvoLinkLua:AnalysisPath()
  local key, count = string.match(self.linkPath or "", "^([%w_]+):?(%d*)$")
  self.good = key and ZelvoLinkLua.GOODS[key]
  self.count = tonumber(count) or 1
end

function ZelvoLinkLua:OnClick()
  if not self.good then
    print("ZelvoLinkLua", "nothing is known of " .. tostring(self.linkPath))
    return
  end
  print("ZelvoLinkLua", "shows " .. self.linkPath)
  local title = self.good.name
  if self.count > 1 then
    title = title .. " ×" .. self.count
  end
  ZelvoPopup.OpenGui({ title = title, content = self.good.about, button = { "好的 OK" } })
end
