using System.Globalization;
using WindowBenchmarks;

// Measures the game in its real window: its frames against a bare drawing loop, its start, its memory and its pacing.
// Each measurement runs in a process of its own, on a data folder of its own; this one only starts them.
return args switch
{
    [StartUp.Mode, var kind] => StartUp.Run(kind),
    [Play.Mode] => Play.Run(),
    [BarePeak.Mode, var images, var width, var height] => BarePeak.Run(int.Parse(images, CultureInfo.InvariantCulture),
        int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture)),
    [] => Orchestra.Run(),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("Run it without arguments, on a display.");
    return 2;
}
