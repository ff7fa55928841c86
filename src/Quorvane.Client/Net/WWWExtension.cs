/*
 * Downloads text as a coroutine that has to be stepped until IsDone is true. Downloading starts a
 * request, adds up frame time and, once past the limit, cancels it and starts the next try.
 * Success and Error are settled only when the loop has ended.
 */
using System.Collections;

namespace Quorvane.Client.Net;

/// <summary>A text download that is started again when a try takes too long; a request that fails is not repeated.</summary>
public class WWWExtension(string url, float timeout, int tries)
{
    readonly string _url = url;
    readonly float _timeout = timeout;
    readonly int _tries = tries;
    HttpJob? _www;
    float _currDownloadingTime = float.MaxValue;
    int _currTry;

    public bool IsDone { get; private set; }

    public bool Success { get; private set; }

    public string Text => _www?.Text ?? "";

    public string URL => _url;

    /// <summary>
    /// The try counter reaches the limit only when each try timed out, since a finished request
    /// breaks out before the increment: with 3 tries, a failure on the last one leaves 2 and gives
    /// the request's own error.
    /// </summary>
    public string Error =>
        !IsDone ? "NOT_DONE_YET"
        : _currTry >= _tries ? "ALL_TRIES_TIMEOUT"
        : _www!.Error;

    public IEnumerator Downloading()
    {
        for (; _currTry < _tries; _currTry++)
        {
            _www = Http.Get(_url);
            _currDownloadingTime = 0;
            while (!_www.IsDone && _currDownloadingTime <= _timeout)
            {
                yield return Wait.EndOfFrame;
                _currDownloadingTime += Clock.Delta;
            }

            if (_www.IsDone)
            {
                DebugLog.Info($"WWWExtension.Downloading done for {_currDownloadingTime} seconds");
                Success = !_www.Failed;
                break;
            }
            _www.Cancel();
            DebugLog.Info($"WWWExtension.Downloading timed out once ({_timeout} seconds)");
        }
        IsDone = true;
    }
}
