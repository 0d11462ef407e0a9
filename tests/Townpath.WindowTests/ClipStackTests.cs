/*
 * Checks that nested clips shrink to their overlap, that pops undo them in reverse order, and that
 * pixel clips stay within the 1920 by 1080 frame.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Raylib;

namespace Townpath.WindowTests;

public sealed class ClipStackTests
{
    [Fact]
    public void Nested_clips_intersect_and_pop_restores_the_outer_clip()
    {
        var clips = new ClipStack();
        var outer = clips.Push(new Rect(100, 100, 200, 200));
        // The outer clip ends at 300 and this one starts at 150, which leaves 150 by 150.
        Assert.Equal(new Rect(150, 150, 150, 150), clips.Push(new Rect(150, 150, 400, 400)));
        // A clip with no overlap has zero width but still takes a place on the stack, hence two
        // pops to reach the outer clip.
        Assert.Equal(0, clips.Push(new Rect(1000, 1000, 10, 10)).Width);
        clips.Pop();
        clips.Pop();
        Assert.Equal(outer, clips.Current);
        clips.Pop();
        Assert.Equal(new Rect(0, 0, 1920, 1080), clips.Current);
        Assert.False(clips.Pop());
    }

    [Theory]
    [InlineData(-50, -50, 100, 100, 0, 0, 50, 50)]
    [InlineData(1900, 1000, 100, 100, 1900, 1000, 20, 80)]
    [InlineData(10.4f, 10.6f, 20, 20, 10, 11, 20, 20)]
    public void Clips_stay_inside_the_frame_in_whole_pixels(float x, float y, float w, float h, int px, int py, int pw, int ph)
    {
        var clips = new ClipStack();
        // Cutting at the edge turns x 1900 with width 100 into width 20.
        Assert.Equal((px, py, pw, ph), ClipStack.ToPixels(clips.Push(new Rect(x, y, w, h))));
    }
}
