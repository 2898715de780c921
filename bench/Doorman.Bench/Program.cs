/*
 * Runs the benchmark named by the first argument, frame when there is none, and returns 0
 * afterwards, or 2 with a usage line for an unknown name.
 */
namespace Doorman.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        var what = args.Length > 0 ? args[0] : "frame";
        switch (what)
        {
            case "frame":
                FrameBench.Run();
                return 0;
            case "day":
                DayBench.Run(args.Length > 1 ? int.Parse(args[1]) : 9);
                return 0;
            default:
                Console.Error.WriteLine("usage: Doorman.Bench [frame|day]   (start-up: bench/startup.sh)");
                return 2;
        }
    }
}
