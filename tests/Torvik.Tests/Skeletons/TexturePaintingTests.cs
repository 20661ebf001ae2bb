/*
 * Checks painting into textures and packing several into one. The first test writes a block into a
 * blank texture and reads the rows back. The second packs three plain blocks and checks the size,
 * the places and the gaps, then repeats the packing under limits that force shrinking, an odd side
 * or a refusal.
 */
namespace Torvik.Tests;

public sealed class TexturePaintingTests : GameTest
{
    [Fact]
    public void A_blank_texture_takes_painted_blocks_and_hands_them_back()
    {
        var texture = new Texture2D(4, 2);
        Assert.All(texture.GetPixels(), texel => Assert.Equal(0, texel.a));
        texture.SetPixels(1, 0, 2, 2, [Color.red, Color.green, Color.blue, Color.white]);
        texture.Apply();
        Color[] texels = texture.GetPixels();
        // Texels come row by row. The block starts at x 1 and is 2 wide, so columns 0 and 3 of
        // both rows stay clear.
        Assert.Equal([Color.clear, Color.red, Color.green, Color.clear], texels[..4]);
        Assert.Equal([Color.clear, Color.blue, Color.white, Color.clear], texels[4..]);
        // A block 2 wide at x 3 would end at 5, past the width of 4.
        Assert.Throws<ArgumentException>(() => texture.SetPixels(3, 0, 2, 2, [Color.red, Color.red, Color.red, Color.red]));

        Texture2D decoded = Texture2D.FromBytes(Picture.Png(2, "rg"))!;
        // The texels handed back are the texture's own and fit exactly, so the refusal comes from
        // its being decoded from a file.
        Assert.Throws<InvalidOperationException>(() => decoded.SetPixels([.. decoded.GetPixels()]));
    }

    [Fact]
    public void Packed_pictures_keep_their_texels_apart_by_the_padding_in_a_power_of_two()
    {
        Texture2D[] pictures = [Block(30, 10, Color.red), Block(10, 40, Color.green), Block(20, 20, Color.blue)];
        var atlas = new Texture2D(1024, 1024);
        Rect[] places = atlas.PackTextures(pictures, padding: 2, maximumSize: 1024);

        // The 1024x1024 texture is resized to fit. The 10 and 20 wide blocks with their gap fill a
        // width of 32, and 40 + 2 + 10 = 52 rows need a height of 64.
        Assert.Equal((32, 64), (atlas.width, atlas.height));
        for (int i = 0; i < places.Length; i++)
        {
            Assert.Equal((pictures[i].width, pictures[i].height), ((int)places[i].width, (int)places[i].height));
            Assert.Equal(pictures[i].GetPixel(0, 0), atlas.GetPixel((int)places[i].x, (int)places[i].y));
            // The far edges are exclusive, so the last texel lies one before them. Each block has
            // one colour, so two opposite corners tell whether it was put in its place.
            Assert.Equal(pictures[i].GetPixel(0, 0), atlas.GetPixel((int)places[i].xMax - 1, (int)places[i].yMax - 1));
            for (int j = 0; j < i; j++)
            {
                (Rect a, Rect b) = (places[i], places[j]);
                // A gap of 2 texels along either axis is enough.
                bool apart = a.xMax + 2 <= b.x || b.xMax + 2 <= a.x || a.yMax + 2 <= b.y || b.yMax + 2 <= a.y;
                Assert.True(apart, $"{a} comes within the padding of {b}");
            }
        }

        // Too big for the largest side allowed, the pictures are drawn smaller.
        var small = new Texture2D(16, 16);
        Rect[] shrunk = small.PackTextures(pictures, padding: 2, maximumSize: 32);
        Assert.True(small.width <= 32 && small.height <= 32);
        Assert.All(shrunk, place => Assert.True(place.xMax <= 32 && place.yMax <= 32));

        // A largest side that is no power of two is tried too; padding that leaves no room is refused.
        var odd = new Texture2D(16, 16);
        odd.PackTextures([Block(40, 10, Color.red)], padding: 2, maximumSize: 47);
        // A width of 40 would need 64 as a power of two, which is over the limit, so the limit of
        // 47 itself is used. The height of 10 still gets 16.
        Assert.Equal((47, 16), (odd.width, odd.height));
        Assert.Throws<ArgumentException>(() => odd.PackTextures(pictures, padding: 50, maximumSize: 47));
    }

    private static Texture2D Block(int width, int height, Color color)
    {
        var texels = new Color[width * height];
        Array.Fill(texels, color);
        return Texture2D.FromPixels(width, height, texels);
    }
}
