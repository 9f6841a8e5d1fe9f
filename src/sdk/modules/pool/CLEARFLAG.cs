namespace CorlaModule.QVPool;

/// <summary>Whether the pool obeys a request to clear it that is not forced.</summary>
public enum CLEARFLAG
{
    NONE,
    DONTCLEAR,
}
