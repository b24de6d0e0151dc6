using Stormgrow.Game.Data;
using Stormgrow.Tools;

// Checks the content folder against the game's code; exits 1 when anything is wrong.
string content = args.Length > 0 ? Path.GetFullPath(args[0]) : ToolHost.FindContentRoot(Environment.CurrentDirectory);
using var host = ToolHost.Create(content);
RefDataMgr.Instance.InitBasic();
var report = ContentChecker.Check(host);
foreach (string note in report.Notes) Console.WriteLine("note: " + note);
foreach (string error in report.Errors) Console.WriteLine("error: " + error);
Console.WriteLine($"{report.LevelFiles} level files checked, {report.Errors.Count} errors");
return report.Ok ? 0 : 1;
