namespace Questbook.Platform;

/// <summary>The program's log (temporary stand-in until the services land).</summary>
public static class Log
{
    public static void Debug(string message) => Console.Error.WriteLine("[debug] " + message);

    public static void Info(string message) => Console.Error.WriteLine("[info] " + message);

    public static void Warning(string message) => Console.Error.WriteLine("[warn] " + message);

    public static void Error(string message) => Console.Error.WriteLine("[error] " + message);
}
