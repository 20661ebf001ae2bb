-- The class of the object Save2DB, which the start of Lua makes. It gives a new player an account id, which the title
-- page shows, encoded, from the next time on, and both covers of the title page, which take turns from then on.
local Save2DBController = Class("Save2DBController")

-- A sample has no game server to hand out ids: the first player of a machine is this one.
local FIRST_ID = 10001

local COVERS = "Ui_GameMain|Ui_GameMain_B"

function Save2DBController:Start()
  if Torvik.UserDefault.GetString("uid", "") == "" then
    Torvik.UserDefault.SetString("uid", tostring(FIRST_ID))
  end
  if Torvik.UserDefault.GetString("WelcomePage", "") == "" then
    Torvik.UserDefault.SetString("WelcomePage", COVERS)
  end
  print("Save2DBController", "account " .. Torvik.UserDefault.GetString("uid", ""))
end
