/*
 * Checks that the overlay draw list records textured commands in call order, with clip pushes and
 * pops as entries of their own. Each test puts one draw between PushClip and PopClip, so the draw
 * sits at index 1, and compares its recorded fields with the arguments.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.UI.Atlases;

public sealed class OverlaySpriteCommandTests
{
    /// <summary>
    /// The four channels differ, so a swapped or dropped one would show.
    /// </summary>
    private static readonly Color Tint = new(1f, 0.5f, 0.25f, 0.75f);

    [Fact]
    public void A_sprite_records_its_texture_source_and_destination_inside_the_clip()
    {
        var list = new OverlayDrawList();
        list.PushClip(new Rect(0, 0, 50, 50));
        list.Sprite("Atlases/Icons", new Rect(2, 2, 64, 64), new Rect(10, 20, 32, 32), Tint);
        list.PopClip();

        Assert.Equal([OverlayCommandKind.PushClip, OverlayCommandKind.Sprite, OverlayCommandKind.PopClip], list.Commands.Select(c => c.Kind));
        OverlayCommand sprite = list.Commands[1];
        Assert.Equal("Atlases/Icons", sprite.TexturePath);
        Assert.Equal(new Rect(2, 2, 64, 64), sprite.Source);
        // The destination reaches y = 52, past the clip's edge at 50, and is still recorded whole:
        // clipping stays a separate command.
        Assert.Equal(new Rect(10, 20, 32, 32), sprite.Rect);
        Assert.Equal(Tint, sprite.Color);
    }

    [Fact]
    public void A_textured_triangle_records_its_corners_and_its_bounds_inside_the_clip()
    {
        var list = new OverlayDrawList();
        list.PushClip(new Rect(0, 0, 100, 100));
        list.TexturedTriangle("Atlases/Frames", new(10, 10), new(20, 10), new(10, 30), new(40, 40), new(10, 60), new(70, 50), Tint);
        list.PopClip();

        OverlayCommand triangle = list.Commands[1];
        Assert.Equal(OverlayCommandKind.TexturedTriangle, triangle.Kind);
        Assert.Equal("Atlases/Frames", triangle.TexturePath);
        Assert.Equal(new OverlayTriangle(new(10, 10), new(20, 10), new(10, 30), new(40, 40), new(10, 60), new(70, 50)), triangle.Triangle);
        // The bounds come from the last three points: x runs from 10 to 70 and y from 40 to 60,
        // giving a 60 by 20 rect at (10, 40). The first three points do not affect it.
        Assert.Equal(new Rect(10, 40, 60, 20), triangle.Rect);
        Assert.Equal(Tint, triangle.Color);
        Assert.Equal(OverlayCommandKind.PopClip, list.Commands[2].Kind);
    }
}
