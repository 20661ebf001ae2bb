-- The main script. It defines the classes that the scenes' Lua components name.

require "Assets._Assets.Lua.Class"
require "Assets._Assets.Lua.Delivery"
require "Assets._Assets.Lua.LoadingTour"
require "Assets._Assets.Lua.ZelvoAudio"
require "Assets._Assets.Lua.ZelvoLoadingLua"
