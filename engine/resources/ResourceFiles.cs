/*
 * Turns each file of a known extension below a folder into a store entry named by its relative
 * path, so that ui\title.svg becomes ui/title, and leaves the reading to functions that the entry
 * calls later.
 */
namespace Quarn.Engine;

/// <summary>Knows which kind of asset each kind of file holds.</summary>
internal static class ResourceFiles
{
    public static IEnumerable<ResourceEntry> List(string folder) => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Describe(file, Path.ChangeExtension(Path.GetRelativePath(folder, file), null)))
            .OfType<ResourceEntry>()
        : [];

    private static ResourceEntry? Describe(string file, string path)
    {
        path = path.Replace('\\', '/');
        // Any other extension gives null, which OfType drops from the list.
        return Path.GetExtension(file) switch
        {
            ".json" => new(
                path, typeof(DataAsset), type => JsonAssets.Read(file, type), type => JsonAssets.Names(file, type)),
            ".svg" => new(path, typeof(Sprite), _ => new SvgSprite(path, File.ReadAllText(file))),
            ".ttf" => new(path, typeof(Font), _ => new Font(file)),
            ".wav" => new(path, typeof(AudioClip), _ => WavReader.Read(File.ReadAllBytes(file))),
            _ => null,
        };
    }
}
