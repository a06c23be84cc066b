namespace AirCombat.Engine.Core;

/// <summary>"File.Member" of the code that used a name, for link errors.</summary>
public static class LinkCaller
{
    public static string Name(string callerFile, string member)
    {
        int slash = System.Math.Max(callerFile.LastIndexOf('/'), callerFile.LastIndexOf('\\'));
        var file = callerFile.Substring(slash + 1);
        if (file.EndsWith(".cs", StringComparison.Ordinal))
            file = file.Substring(0, file.Length - 3);
        return file.Length == 0 ? member : file + "." + member;
    }
}
