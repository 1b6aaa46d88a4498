namespace Calmbox.Tests.Support;

/// <summary>Tests that touch process-wide statics of the game run one at a time.</summary>
[CollectionDefinition("Process statics", DisableParallelization = true)]
public sealed class ProcessStaticsCollection;
