namespace Quarn.SaveGameSystem.StorageServices;

/// <summary>One encrypted JSON object of plain documents.</summary>
public sealed class StorageService_FileMerge() : MergedStorageService(
    "FileMerge", WriteSchedule.Standard(), new(TextWrapping.Plain, TableLayout.Json, TextWrapping.Encrypted))
{
    public override bool HasRunningProcess() => IsWriting;
}

/// <summary>A plain comma-separated list of encrypted documents.</summary>
public sealed class StorageService_FileMerge2() : MergedStorageService(
    "FileMerge2", WriteSchedule.Brisk(), new(TextWrapping.Encrypted, TableLayout.CommaSeparated, TextWrapping.Plain));

/// <summary>One encrypted comma-separated list of Base64 documents.</summary>
public sealed class StorageService_FileMerge3() : MergedStorageService(
    "FileMerge3", WriteSchedule.Brisk(), new(TextWrapping.Base64, TableLayout.CommaSeparated, TextWrapping.Encrypted));

/// <summary>A plain JSON object of encrypted documents.</summary>
public sealed class StorageService_FileMerge4() : MergedStorageService(
    "FileMerge4", WriteSchedule.Brisk(), new(TextWrapping.Encrypted, TableLayout.Json, TextWrapping.Plain));
