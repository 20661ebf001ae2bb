-- How the bakery looks in this version of the content: at dusk, with the night market's heading on the counter.
return {
  town = "Assets/_Assets/Art/Town_Dusk.png",
  sky = Engine.Color(0.21, 0.21, 0.42, 1),
  title = "<b>云朵面包房</b>  <size=24><color=#e8785a>夜市开张 Night market</color></size>",
}
