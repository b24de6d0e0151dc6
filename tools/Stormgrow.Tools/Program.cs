using Stormgrow.Tools;

// The authoring tools, one verb each: dotnet run --project tools/Stormgrow.Tools -- <verb> [arguments]
return ToolVerbs.Run(args, Console.Out, Console.Error);
