namespace Quarn.SaveGameSystem.StorageServices;

/// <summary>Chooses the storage service that each new database gets.</summary>
public static class StorageServiceProvider
{
    public static StorageService Generate() => new StorageService_FileSplit();
}
