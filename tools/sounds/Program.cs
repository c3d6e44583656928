/*
 * Renders every sound and writes each as a WAV file into the folder given as the only argument.
 * Exit code 2 means the arguments were wrong, and 0 that all files were written.
 */
using Sounds;

if (args is not [var folder])
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/sounds -- resources/Sounds");
    return 2;
}

// The peaks are the game's mix: sounds that ring on are heard louder than dry ones, so they peak lower.
(string Name, Signal Sound, float Peak)[] sounds =
[
    ("Strike Wood", Strikes.Wood(), 0.72f),
    ("Strike Hardwood", Strikes.Hardwood(), 0.68f),
    ("Strike Bamboo", Strikes.Bamboo(), 0.58f),
    ("Strike Plastic", Strikes.Plastic(), 0.62f),
    ("Strike Marble", Strikes.Marble(), 0.5f),
    ("Strike Rubber", Strikes.Rubber(), 0.62f),
    ("Strike Bubble", Strikes.Bubble(), 0.45f),
    ("Strike Metal", Strikes.Metal(), 0.48f),
    ("Strike Crystal", Strikes.Crystal(), 0.4f),
    ("Strike Cosmic", Strikes.Cosmic(), 0.45f),
    ("Click", Cues.Click(), 0.4f),
    ("Coin", Cues.Coin(), 0.3f),
    ("Coin Burst", Cues.CoinBurst(), 0.42f),
    ("Tick", Cues.Tick(), 0.36f),
    ("Unlock", Cues.Unlock(), 0.6f),
    ("Win", Cues.Win(), 0.6f),
    ("Lose", Cues.Lose(), 0.45f),
];

Directory.CreateDirectory(folder);
// Normalized must precede Trimmed, whose cut-off is a fixed level: a sound peaking at 0.4 is cut
// at 0.2% of its peak.
foreach (var (name, sound, peak) in sounds)
    Write(name, sound.Normalized(peak).Trimmed());
// Not trimmed, because a shorter end or a fade would break the loop.
Write("Music", Music.Loop().Normalized(0.24f));
return 0;

void Write(string name, Signal sound)
{
    WavFile.Write(Path.Combine(folder, name + ".wav"), sound);
    Console.WriteLine($"{name,-16} {sound.Seconds,6:0.00} s");
}
