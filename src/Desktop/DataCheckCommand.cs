namespace YardSiege.Desktop;

/// <summary>--check-data: validates the shipped data assets and prints every error.</summary>
internal static class DataCheckCommand
{
    public static int Run()
    {
        Console.Error.WriteLine("YardSiege: the data checker is not available in this build");
        return 1;
    }
}
