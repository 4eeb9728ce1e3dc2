/*
 * Keeps one texture per picture, in a record that hangs on the picture's BackendData and is
 * tracked by GpuCache. Get sends the pixels when the record's version differs from the picture's:
 * the first time into a new texture, later into the same one, so the id survives changes. Free
 * runs when the cache finds the picture gone or is disposed.
 */
using Rl = Raylib_cs;

namespace TruckGame.Host.Raylib;

/// <summary>Uploads host pictures as textures on first use and again when they change; frees those no longer referenced.</summary>
internal sealed unsafe class GpuTextures : GpuCache<Picture, GpuTextures.Uploaded>
{
    internal sealed class Uploaded
    {
        public Rl.Texture2D Texture;
        public int Version = -1;
    }

    /// <summary>The texture of <paramref name="picture"/>, uploaded now if needed.</summary>
    public Rl.Texture2D Get(Picture picture)
    {
        if (picture.BackendData is not Uploaded up)
        {
            up = new Uploaded();
            picture.BackendData = up;
            Track(picture, up);
        }
        if (up.Version != picture.Version)
        {
            // Four bytes a pixel in R, G, B, A order: pixel 2 fills bytes 8 to 11.
            var bytes = new byte[picture.Width * picture.Height * 4];
            for (var i = 0; i < picture.Pixels.Length; i++)
            {
                var c = picture.Pixels[i];
                bytes[i * 4] = Color.ToByte(c.R);
                bytes[i * 4 + 1] = Color.ToByte(c.G);
                bytes[i * 4 + 2] = Color.ToByte(c.B);
                bytes[i * 4 + 3] = Color.ToByte(c.A);
            }
            fixed (byte* data = bytes)
            {
                if (up.Texture.Id != 0)
                {
                    // Overwrites the storage made by the first upload, so this counts on the
                    // picture keeping its width and height.
                    Rl.Rlgl.UpdateTexture(up.Texture.Id, 0, 0, picture.Width, picture.Height, Rl.PixelFormat.UncompressedR8G8B8A8, data);
                }
                else
                {
                    var id = Rl.Rlgl.LoadTexture(data, picture.Width, picture.Height, Rl.PixelFormat.UncompressedR8G8B8A8, 1);
                    up.Texture = new Rl.Texture2D { Id = id, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = Rl.PixelFormat.UncompressedR8G8B8A8 };
                    Rl.Raylib.SetTextureFilter(up.Texture, Rl.TextureFilter.Bilinear);
                    // Without clamping, bilinear filtering would blend the opposite edge into the
                    // border pixels.
                    Rl.Raylib.SetTextureWrap(up.Texture, Rl.TextureWrap.Clamp);
                }
            }
            up.Version = picture.Version;
        }
        return up.Texture;
    }

    protected override void Free(Uploaded up)
    {
        if (up.Texture.Id != 0)
        {
            Rl.Raylib.UnloadTexture(up.Texture);
            // Id 0 marks the record as holding no texture, so a second Free does not unload twice.
            up.Texture = default;
        }
    }
}
