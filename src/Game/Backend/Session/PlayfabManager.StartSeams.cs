using Tormhaven.Platform;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game;

// Where the start sequence meets the saved document and the server clock, which the backend client's own parts fill:
// the document read (its step name and fresh record), applying or first saving the document, its read errors, and
// the server time with its date watcher.
public sealed partial class PlayfabManager : Component
{
    public void BeginServerClock() => FetchServerTime();

    public void BeginDateWatch() => WatchServerDate();

    partial void FetchServerTime();

    partial void WatchServerDate();

    partial void BeginUserDataRead();

    partial void ApplyUserDocument(string strJson);

    partial void SaveFirstDocument();

    partial void ReportUserDataError(BackendError error);
}
