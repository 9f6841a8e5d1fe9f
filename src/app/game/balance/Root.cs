using CorlaPlatform;

/// <summary>The game's way to its balance data: <c>Root.Data</c>.</summary>
public sealed class Root : DataContainer<Data.Root>;
