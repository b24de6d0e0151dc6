namespace Stormgrow.Engine.Tests;

/// <summary>Tests that swap something the whole process shares (the standard error stream, the resets every new host runs) run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "Process-wide state";
}
