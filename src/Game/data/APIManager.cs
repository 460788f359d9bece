using System.Text;
using DroneGame.Engine;
using DroneGame.Platform.ContentServer;
using DroneGame.Platform.Host;
using DroneGame.Platform.Json;
using DroneGame.Platform.Web;

namespace DroneGame.Game.Data;

/// <summary>
/// The catalogue requester: asks the host for the request body, POSTs it to the catalogue endpoint and
/// announces the content path of the reply, or the built-in fallback path when the reply cannot be used.
/// One instance lives for the whole run.
/// </summary>
public sealed class APIManager : Component
{
    public const string ObjectTag = "APIManager";

    /// <summary>Used when the program configured no maker host: a name that never resolves, so launch takes the no-internet road.</summary>
    public const string UnconfiguredHost = "maker.invalid";

    public delegate void SendURL(string? url);

    /// <summary>The content path of each completed request; heard by the asset loader.</summary>
    public static SendURL? SetBaseURL;

    private string apiUrl = "";
    private string staticUrl = "";
    private string? aPIRequest;
    private readonly List<SceneObject> _tagged = new();

    protected override void OnCreate()
    {
        _tagged.Clear();
        World.FindAllByTag(ObjectTag, _tagged);
        int count = _tagged.Count;
        _tagged.Clear();
        if (count > 1)
        {
            World.Destroy(Owner);
            return;
        }
        ContentEndpoints endpoints = World.Services.TryGet<ContentEndpoints>() ?? ContentEndpoints.ForMakerHost(UnconfiguredHost);
        apiUrl = endpoints.CatalogueUrl;
        staticUrl = endpoints.FallbackPath;
        World.KeepAcrossLoads(Owner);
    }

    protected override void OnStart() => RequestDataFromAndroid();

    /// <summary>Asks the host for the catalogue request body; the host answers through <see cref="GetAPIData"/>.</summary>
    public void RequestDataFromAndroid()
    {
        EngineLog log = World.Log;
        try
        {
            World.Services.Get<IHostActivity>()
                .Post(HostCall.Create("RequestAPIData", () => log.Info("Tovrin Android RequestAPIData function")));
        }
        catch (Exception e)
        {
            log.Info("Tovrin " + e.Message);
        }
    }

    /// <summary>The host's answer: the request body. Each call sends one more request.</summary>
    public void GetAPIData(string json)
    {
        World.Log.Info("Tovrin Got Json from Android " + json);
        aPIRequest = json;
        StartRoutine("GetdataFromAPI");
    }

    /// <summary>The sample request body; nothing in the game calls it.</summary>
    public string GenerateDummyrequest()
    {
        var request = new APIRequest { app_id = "k7orbit", country = "IN", os = "4", version = "4" };
        string text = JsonRecords.Write(request);
        World.Log.Info("Tovrin API request" + text);
        return text;
    }

    private IEnumerator<Wait> GetdataFromAPI()
    {
        string body = aPIRequest ?? "";
        WebRequestHandle request = World.Services.Get<WebRequestClient>().Post(apiUrl, Encoding.UTF8.GetBytes(body),
            new Dictionary<string, string> { ["Content-Type"] = "application/json" });
        World.Log.Info("Tovrin API Final Request" + body);
        while (!request.IsDone)
            yield return Wait.NextFrame;

        if (request.Succeeded)
        {
            World.Log.Info("Tovrin api response " + request.Text);
            if (JsonRecords.TryRead(request.Text, out APIresponse? reply, out _) && reply?.date != null)
            {
                SetBaseURL?.Invoke(reply.date.folderpath);
                yield break;
            }
        }
        World.Log.Info("Tovrin Error" + request.ResponseCode.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetBaseURL?.Invoke(staticUrl);
    }
}
