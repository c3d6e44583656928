using System.Runtime.InteropServices;

namespace Tests;

/// <summary>Puts a named pipe where a file is expected, as a player's odd data folder may hold one.</summary>
public static class NamedPipe
{
    /// <summary>Zero where the pipe was made; Windows has no pipes in the file system.</summary>
    public static int Make(string path) => MakeFifo(path, Convert.ToUInt32("600", 8));

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);
}
