namespace CorlaModule.Solver;

/// <summary>A game's side of the play records.</summary>
public interface IPlayRecordHandler
{
    string GetGoogleSheetId();
}
