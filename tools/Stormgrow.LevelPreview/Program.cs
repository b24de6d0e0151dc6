using System.Globalization;
using Stormgrow.Tools;

// Usage: Stormgrow.LevelPreview <file number> [coins] [out.png]
// Draws a level file (or, with "coins", a coin file) from above into a PNG.
if (args.Length == 0 || !int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int level))
{
    Console.Error.WriteLine("Usage: Stormgrow.LevelPreview <file number> [coins] [out.png]");
    return 2;
}
bool coins = args.Length > 1 && args[1] == "coins";
string output = args.Length > (coins ? 2 : 1) ? args[coins ? 2 : 1] : $"level-{(coins ? "coins-" : "")}{level}.png";
string content = ToolHost.FindContentRoot(Environment.CurrentDirectory);
using var host = ToolHost.Create(content);
int count = LevelPreview.Render(level, coins, Path.GetFullPath(output));
Console.WriteLine($"{count} objects drawn to {Path.GetFullPath(output)}");
return 0;
