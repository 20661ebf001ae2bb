local SceneObject, Vector3 = Engine.SceneObject, Engine.Vector3
local Vossel = Vossel

test("A tween that a script begins calls its Lua function once, at its finish", function()
  local dish = SceneObject("Dish")
  local tween = Vossel.uTweenScale.Begin(dish, Vector3(0, 0, 0), Vector3(2, 2, 2), 0.1, 0)
  tween:ChangeMethod("easeOutBack")
  local calls, current = 0, nil
  tween:SetOnFinishedLua(function()
    calls = calls + 1
    current = Vossel.uTweener.current
  end)

  game.Frames(4)
  same(0, calls)
  game.Frames(1)
  same({ 1, true, false, 2 }, { calls, current == tween, tween.enabled, dish.transform.localScale.x })

  tween:PlayForward()
  game.Frames(1)
  same({ 1, Vossel.EaseType.easeOutBack, nil }, { calls, tween.method, Vossel.uTweener.current })
end)

test("Scripts reach the easings, the styles and the update callback", function()
  same(0.5, Vossel.EaseManager.EasingFromType(0, 1, 0.5, Vossel.EaseType.easeInOutElastic))
  local tween = Vossel.uTweenFloat.Begin(SceneObject(), 0, 1, 1, 0)
  local updates = 0
  tween.onUpdate = function() updates = updates + 1 end
  tween.style = Vossel.uTweener.Style.PingPong
  game.Frames(3)
  -- The step as it starts and one in each frame.
  same({ 4, true, 0.08 }, { updates, tween.enabled, math.floor(tween.tweenFactor * 100 + 0.5) / 100 })
  same(nil, tween.from)
end)
