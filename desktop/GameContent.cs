using System.Reflection;

namespace Desktop;

/// <summary>The assemblies whose scenes, resources and data assets make up the game.</summary>
internal static class GameContent
{
    public static Assembly[] Assemblies =>
        [Assembly.Load("Quarn.Services"), Assembly.Load("Quarn"), Assembly.Load("Klakka.Game")];
}
