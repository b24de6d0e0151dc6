using Stormgrow.Tools;

// Writes every generated level file: levels 1–60 (files 18–77), fallbacks 200–400, coin files 0–5.
string content = args.Length > 0 ? Path.GetFullPath(args[0]) : ToolHost.FindContentRoot(Environment.CurrentDirectory);
using var host = ToolHost.Create(content);
var stats = LevelSet.WriteAll(content);
foreach (var line in stats) Console.WriteLine(line);
