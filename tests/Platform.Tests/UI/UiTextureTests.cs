using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.UI;

/// <summary>A camera's picture in the UI: the camera draws at the texture's size, and the widget asks the overlay for it.</summary>
public sealed class UiTextureTests
{
    [Fact]
    public void A_camera_with_a_target_texture_takes_its_size_and_the_widget_draws_that_texture_over_its_rectangle()
    {
        using var ui = new UiScene(1080, 1080, 1080);
        var texture = new RenderTexture(512, 768);
        Camera camera = new GameObject("PreviewCamera").AddComponent<Camera>();
        camera.TargetTexture = texture;
        UiTexture image = ui.Add<UiTexture>("Preview", width: 200f, height: 300f);

        ui.Tick();
        Assert.DoesNotContain(ui.Engine.Overlay.Commands, c => c.Kind == OverlayCommandKind.RenderTexture);
        image.Texture = texture;
        ui.Tick();

        Assert.Equal(new Vector2(512, 768), camera.PixelSize);
        Assert.Equal(512f / 768f, camera.Aspect, 3);
        OverlayCommand drawn = Assert.Single(ui.Engine.Overlay.Commands, c => c.Kind == OverlayCommandKind.RenderTexture);
        Assert.Same(texture, drawn.Target);
        Assert.Equal((200f, 300f), (drawn.Rect.Width, drawn.Rect.Height));

        // Without a window nothing draws into it.
        Assert.Equal(0, texture.FramesDrawn);
    }
}
