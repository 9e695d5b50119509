namespace Vanguard.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        var rest = args.Length > 1 ? args[1..] : [];
        switch (args.Length > 0 ? args[0] : "")
        {
            case "physics": return PhysicsBench.Run(rest);
            default:
                Console.Error.WriteLine("usage: Vanguard.Bench <benchmark> [options]; benchmarks: physics");
                return 2;
        }
    }
}
