namespace Tests;

/// <summary>A theory that is run by hand, as it takes long: it is skipped unless the variable is set.</summary>
public sealed class LongRunTheoryAttribute : TheoryAttribute
{
    public LongRunTheoryAttribute(string variable)
    {
        if (Environment.GetEnvironmentVariable(variable) is null or "") Skip = $"Set {variable} to run it";
    }
}
