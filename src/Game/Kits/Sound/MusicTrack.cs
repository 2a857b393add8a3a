namespace Vexa.Game.Kits.Sound;

/// <summary>A piece of the game's own music as data: tempo, chords a bar each, and which instruments play where.</summary>
public sealed record MusicTrack(
    string Name,
    float Bpm,
    int[][] Chords,
    string Kick,
    string Snare,
    string Hat,
    string Bass,
    string Arp,
    float Pad)
{
    // Patterns are 16 steps a bar: 'x' plays, '.' rests.
    public static readonly MusicTrack Menu = new("menu", 92f,
        [[57, 60, 64], [53, 57, 60], [48, 52, 55], [55, 59, 62]],
        Kick: "x.......x.......", Snare: "....x.......x...", Hat: "..x...x...x...x.",
        Bass: "x.....x.x.......", Arp: "x.x.x.x.x.x.x.x.", Pad: 1f);

    public static readonly MusicTrack Drive = new("drive", 126f,
        [[52, 55, 59], [48, 52, 55], [55, 59, 62], [50, 54, 57]],
        Kick: "x...x...x...x...", Snare: "....x.......x..x", Hat: "xxxxxxxxxxxxxxxx",
        Bass: "x.xxx.xxx.xxx.xx", Arp: "x..x..x..x..x.x.", Pad: 0.6f);
}
