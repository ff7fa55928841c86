using System.Runtime;
using Quorvane.Client.Core;
using Quorvane.Client.Login;

namespace Quorvane.Desktop;

/// <summary>
/// The runtime's notes, kept in the data folder, of the code that a start ran and that the precompiled copy lacks or
/// has yet to bind, which the next start compiles and binds on another core ahead of its use, in the order the last
/// one needed it. A single note of the whole start held nothing of the base's load, which the main thread then met
/// cold; so the way to the login's wait has one note and the switch to the base a second, begun once the login only
/// waits out its half second, when the other cores are idle, and closed when the base has been drawn.
/// </summary>
sealed class StartProfiles
{
    const string Start = "start.jitprofile";
    const string Base = "base.jitprofile";

    Stretch _stretch;
    Task _writing = Task.CompletedTask;

    enum Stretch
    {
        ToLogin,
        ToBase,
        Done,
    }

    /// <summary>Begins the first note, as early in the start as it can be.</summary>
    public StartProfiles(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(Start);
    }

    /// <summary>Called after each frame on the game's thread.</summary>
    public void AfterFrame()
    {
        if (_stretch == Stretch.ToLogin && LoginController.IsReadyToShowBase)
        {
            // The runtime writes the first note as it begins the second, which holds up the caller for tens of
            // milliseconds: a frame of the login's wait would show it.
            _writing = Task.Run(() => ProfileOptimization.StartProfile(Base));
            _stretch = Stretch.ToBase;
        }
        else if (_stretch == Stretch.ToBase && Stage.Current == Scene.Base)
        {
            _writing = _writing.ContinueWith(_ => ProfileOptimization.StartProfile(null), TaskScheduler.Default);
            _stretch = Stretch.Done;
        }
    }

    /// <summary>Lets a note that is being written be finished before the game ends.</summary>
    public void Finish() => _writing.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
}
