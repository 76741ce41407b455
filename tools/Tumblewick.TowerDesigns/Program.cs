namespace Tumblewick.TowerDesigns;

/// <summary>
/// Writes the tower files under <c>content/towers</c> from the designs in this folder:
/// <c>TUMBLEWICK_CONTENT=$PWD/content dotnet run --project tools/Tumblewick.TowerDesigns</c>.
/// </summary>
public static class Program
{
    public static int Main()
    {
        TowerGenerator.Run();
        return 0;
    }
}
