using System.Collections;
using Tumblewick.Game.Messages;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Profile.Startup;

/// <summary>
/// Checks once at start whether the game web server answers, and again every
/// <see cref="NetworkSettings.PingRepeatSeconds"/> after each failure until it does. The first answer
/// sets <see cref="LoadsShared.HasInternet"/> and asks for the start-up date read, once per launch.
/// The desktop asks the server's health page rather than pinging public resolvers: the server is the
/// only thing online features talk to, and nothing leaves the machine by default.
/// </summary>
public sealed class Loads : Component
{
    private NetworkSettings _settings = new();
    private bool _reportedOffline;

    private LoadsShared Shared => World.Record<LoadsShared>();

    protected override void Awake()
    {
        _settings = World.Settings.Get<NetworkSettings>(NetworkSettings.FileName);
        World.SetService(this);
        Check();
    }

    /// <summary>Delayed call after a failed check: the same check again.</summary>
    public void TrySetAgain() => Check();

    /// <summary>The first answer of the launch reads the date; later ones do nothing.</summary>
    public void SetInits()
    {
        if (!Shared.HasInternet || Shared.WasSet)
        {
            return;
        }
        Shared.WasSet = true;
        World.Events.Publish(new InternetConfirmed());
    }

    private void Check()
    {
        Shared.HasInternet = false;
        var request = World.Web.Get(_settings.ServerAddress.TrimEnd('/') + _settings.HealthPath);
        StartRoutine(AwaitAnswer(request));
    }

    private IEnumerator AwaitAnswer(WebRequest request)
    {
        float budget = _settings.CheckBudgetSeconds;
        while (!request.IsDone && budget > 0f)
        {
            // real time: a pause screen must not hold the check up
            budget -= World.Time.UnscaledDeltaTime;
            yield return null;
        }
        if (request.IsDone && request.Error.Length == 0)
        {
            Shared.HasInternet = true;
            World.Log.Info("online: the game server answers");
            SetInits();
            yield break;
        }
        if (!_reportedOffline)
        {
            _reportedOffline = true;
            World.Log.Info($"online: no answer from the game server ({(request.IsDone ? request.Error : "timed out")}); checking again every {_settings.PingRepeatSeconds} s");
        }
        if (!Shared.HasInternet && !Shared.WasSet)
        {
            Invoke(TrySetAgain, _settings.PingRepeatSeconds);
        }
    }
}
