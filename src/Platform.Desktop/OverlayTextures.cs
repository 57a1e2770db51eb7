using System.Numerics;
using Raylib_cs;

namespace Driftisle.Platform.Desktop;

/// <summary>
/// The textures that overlay sprites name, loaded from the content store on first use (bilinear, kept until
/// disposed), and the drawing of the sprite and textured-triangle commands with them.
/// </summary>
internal sealed class OverlayTextures : IDisposable
{
    private static readonly string[] ImageExtensions = [".png", ".jpg", ".jpeg", ".bmp", ".tga"];

    private readonly ContentStore content;
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

    public OverlayTextures(ContentStore content)
    {
        this.content = content;
    }

    public void DrawSprite(in OverlayCommand command)
    {
        if (Get(command.TexturePath) is not Texture2D texture)
        {
            return;
        }

        Rect s = command.Source;
        Rect d = command.Rect;
        Raylib.DrawTexturePro(texture, new Rectangle(s.X, s.Y, s.Width, s.Height), new Rectangle(d.X, d.Y, d.Width, d.Height), Vector2.Zero, 0f, RaylibColors.ToRaylib(command.Color));
    }

    public void DrawTriangle(in OverlayCommand command)
    {
        if (Get(command.TexturePath) is not Texture2D texture)
        {
            return;
        }

        OverlayTriangle t = command.Triangle;
        (Vector2 uv1, Vector2 p1, Vector2 uv2, Vector2 p2) = (t.Uv1, t.P1, t.Uv2, t.P2);

        // Faces that turn clockwise on screen are culled: put the corners counter-clockwise.
        Vector2 a = p1 - t.P0, b = p2 - t.P0;
        if ((a.X * b.Y) - (a.Y * b.X) > 0)
        {
            (uv1, p1, uv2, p2) = (uv2, p2, uv1, p1);
        }

        var size = new Vector2(texture.Width, texture.Height);
        Raylib_cs.Color tint = RaylibColors.ToRaylib(command.Color);
        Rlgl.CheckRenderBatchLimit(3);

        // A change of draw mode resets the batch's texture, so the texture is set after Begin; ending in raylib's
        // usual quads mode keeps the next sprite of this texture from losing it the same way.
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Vertex(t.Uv0 / size, t.P0);
        Vertex(uv1 / size, p1);
        Vertex(uv2 / size, p2);
        Rlgl.End();
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Dispose()
    {
        foreach (Texture2D? texture in textures.Values)
        {
            if (texture is Texture2D loaded)
            {
                Raylib.UnloadTexture(loaded);
            }
        }

        textures.Clear();
    }

    private static void Vertex(Vector2 uv, Vector2 point)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    private Texture2D? Get(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        if (textures.TryGetValue(path, out Texture2D? known))
        {
            return known;
        }

        // "Atlases/Icons" also names the atlas description beside the image: ask for the image files first.
        string? file = ImageExtensions.Select(e => content.Resolve(path + e)).FirstOrDefault(f => f != null)
            ?? (content.Resolve(path) is string any && ImageExtensions.Contains(Path.GetExtension(any).ToLowerInvariant()) ? any : null);
        Texture2D? texture = null;
        if (file != null)
        {
            Texture2D loaded = Raylib.LoadTexture(file);
            if (Raylib.IsTextureValid(loaded))
            {
                Raylib.SetTextureFilter(loaded, TextureFilter.Bilinear);
                texture = loaded;
            }
        }

        if (texture == null)
        {
            Debug.LogError("Texture " + path + " could not be loaded");
        }

        textures[path] = texture;
        return texture;
    }
}
