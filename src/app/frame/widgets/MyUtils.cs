/// <summary>A component without behaviour, for a node that only has to own routines.</summary>
public sealed class MyUtils : Component;
