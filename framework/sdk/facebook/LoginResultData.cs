using Quarn.Services.Facebook;

namespace Quarn.FacebookSystem;

/// <summary>How a login ended. It holds no result of the SDK's when the SDK was not asked.</summary>
public sealed record LoginResultData(bool Success, LoginResult? result = null, string? customError = null)
{
    public string? Error => result is null ? customError : result.Error;
}
