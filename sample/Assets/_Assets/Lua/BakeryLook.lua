-- How the bakery looks in this version of the content. An update brings another look; nil keeps what the scene has.
return {
  town = nil,       -- a sprite of a bundle, which takes the place of the town picture
  sky = nil,        -- the camera's colour above it
  title = nil,      -- the counter's heading
}
