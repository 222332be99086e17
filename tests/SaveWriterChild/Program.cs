using Greyacre.Engine.Devices;
using Greyacre.Game.Progress;
using Greyacre.Game.Progress.SaveFormat;

namespace Greyacre.SaveWriterChild;

/// <summary>
/// "write FOLDER": goes on from the saved record, saving a growing one without end, printing each count written.
/// "lock FOLDER": takes the save lock, prints "locked" or "held", then waits for a line on standard input.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "write")
        {
            var file = new SaveFile(args[1], Console.Error.WriteLine, new ManualWallClock());
            GameData data = file.Exists ? file.Read() : new GameData();
            for (int n = (int)data.playerData.playerDataDic["balance"] + 1; ; n++)
            {
                data.playerData.playerDataDic["balance"] = n;
                data.achievments[n % data.achievments.Length].currentAmount = n;
                data.achievments[n % data.achievments.Length].description = new string('x', n % 300);
                file.Write(data);
                Console.Out.WriteLine(n);
                Console.Out.Flush();
            }
        }
        if (args.Length == 2 && args[0] == "lock")
        {
            if (!SaveLock.TryAcquire(args[1], out SaveLock? held))
            {
                Console.Out.WriteLine("held");
                return 3;
            }
            using (held)
            {
                Console.Out.WriteLine("locked");
                Console.Out.Flush();
                Console.In.ReadLine();
            }
            return 0;
        }
        Console.Error.WriteLine("usage: write FOLDER | lock FOLDER");
        return 2;
    }
}
