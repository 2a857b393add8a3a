namespace Vexa.Engine.Tests.Input;

/// <summary>Keys that scripts hold for a while reach the game even when a frame is longer than the hold.</summary>
public class HeldKeyTests
{
    [Theory]
    [InlineData(0.2f, 0.3f)] // a slow frame under a software renderer
    [InlineData(0.2f, 0.05f)]
    [InlineData(0.0001f, 1f / 60f)]
    public void A_held_key_is_pressed_exactly_once(float hold, float frame)
    {
        using var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        using var scope = rt.Enter();
        rt.Tick(frame);
        rt.Input.Hold(Key.Escape, hold);
        int downs = 0, frames = 0;
        for (int i = 0; i < 40; i++)
        {
            rt.Tick(frame);
            if (rt.Input.GetKeyDown(Key.Escape)) downs++;
            if (rt.Input.GetKey(Key.Escape)) frames++;
        }
        Assert.Equal(1, downs);
        Assert.InRange(frames, 1, (int)MathF.Ceiling(hold / frame) + 1);
    }
}
