using Stormgrow.Tools;

// Measures the item templates into content/JsonData/itemData.json and writes content/JsonData/HasItem.json.
string content = args.Length > 0 ? Path.GetFullPath(args[0]) : ToolHost.FindContentRoot(Environment.CurrentDirectory);
using var host = ToolHost.Create(content);
ItemLevelTool.Run(content);
Console.WriteLine("Item levels and catalogue written to " + Path.Combine(content, "JsonData"));
