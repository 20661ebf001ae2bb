-- The main script. The host runs it once, when Lua starts: it sets the defaults that the host reads and defines every
-- class that the scenes' Lua components and the host name.

-- The volumes that a new player starts with, 0 to 10, and the text speed. The host reads them when the game starts.
BASE_MUSIC_DEFAULT = 8
BASE_SOUND_DEFAULT = 10
BASE_VOICE_DEFAULT = 10
BASE_TEXTSPEED_DEFAULT = 5

require "Assets._Assets.Lua.Class"
require "Assets._Assets.Lua.PuppetStage"
require "Assets._Assets.Lua.StoryBox"
require "Assets._Assets.Lua.ZelvoLinkLua"
require "Assets._Assets.Lua.Delivery"
require "Assets._Assets.Lua.LoadingTour"
require "Assets._Assets.Lua.ZelvoAudio"
require "Assets._Assets.Lua.ZelvoLoadingLua"
require "Assets._Assets.Lua.ZelvoApplicationEvent"
require "Assets._Assets.Lua.Save2DBController"
require "Assets._Assets.Lua.Ui_GameMain"
require "Assets._Assets.Lua.Ui_Bakery"
require "Assets._Assets.Lua.Ui_GameServer"
require "Assets._Assets.Lua.Ui_Wardrobe"
require "Assets._Assets.Lua.Ui_Widgets"
