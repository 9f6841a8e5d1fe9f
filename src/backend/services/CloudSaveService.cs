/*
 * Stores one Save per account: the device that may write, the data, and a stamp that changes with
 * each write. A device claims the account through UpdateDeviceId, compares its copy through Load,
 * and sends changes through Replace or Update. Both of those pass through Write, which checks the
 * session and the device, lets the given function work out the new data, and stores it under a
 * fresh stamp.
 */
using System.Collections.Specialized;
using System.Linq;
using Newtonsoft.Json;

namespace Lumivale.Backend;

/// <summary>Keeps one set of data objects for each account, written by one device at a time.</summary>
sealed class CloudSaveService(BackendContext backend) : Service
{
    readonly Table<Save> saves = backend.Store.Table<Save>("saves");

    public override void Map(RouteTable routes)
    {
        routes.Post("/LoadDataIfNotEqual", Load);
        routes.Post("/UpdateDeviceId", UpdateDeviceId);
        routes.Post("/ReplaceDataIfNotEqual", Replace);
        routes.Post("/UpdateData", Update);
    }

    public override void Forget(string userId) => saves.Delete(userId);

    /// <summary>
    /// Collects the form's fields written as name[key]: for "maps", the field maps[gold]=5 gives
    /// the entry gold with value 5.
    /// </summary>
    static Dictionary<string, string> MapIn(NameValueCollection form, string name) => form.AllKeys
        .Where(key => key != null && key.StartsWith(name + "[", StringComparison.Ordinal) && key.EndsWith(']'))
        .ToDictionary(key => key![(name.Length + 1)..^1], key => form[key] ?? "");

    Reply Load(Request request)
    {
        Save? save = saves.Find(backend.Accounts.Authenticate(request).UserId);
        var held = request.Json<Holding>();
        // The stamp is null too when a device has claimed the account but nothing has been written
        // yet.
        if (save?.Stamp == null)
            return Reply.Json(new { result = "firstSync" });

        // A device that has been displaced must claim the account again, even if it is up to date.
        bool isEqual = held == new Holding(save.DeviceId, save.Stamp, save.Data.Count);
        return Reply.Json(new { result = "success", isEqual, lastUpdatedAt = save.Stamp, serverData = save.Data });
    }

    Reply UpdateDeviceId(Request request)
    {
        string userId = backend.Accounts.Authenticate(request).UserId;
        string deviceId = Request.Require(request.Json<Holding>().DeviceId, "deviceId");
        // Only the device changes. Data and stamp stay, so the new device can load what the
        // previous one wrote.
        saves.Put(userId, (saves.Find(userId) ?? new Save(deviceId, null, [])) with { DeviceId = deviceId });
        return Reply.Success();
    }

    Reply Replace(Request request) => Write(request, (save, form) =>
    {
        Dictionary<string, string> data = MapIn(form, "clientData");
        // Equal counts are needed besides Except, which only finds client entries that the save
        // lacks: a client with a=1 against a save of a=1, b=2 would otherwise pass as the same.
        bool isSame = save.Stamp == form["lastUpdatedAt"] && data.Count == save.Data.Count
            && !data.Except(save.Data).Any();
        return isSame ? null : data;
    });

    /// <summary>
    /// UnionBy keeps the first entry of each key, so the client's win and the others stay: a=5 over
    /// a=1, b=2 gives a=5, b=2. No key is removed, and the result is never null, so each update
    /// gets a new stamp.
    /// </summary>
    Reply Update(Request request) => Write(request, (save, form) =>
        MapIn(form, "maps").UnionBy(save.Data, entry => entry.Key).ToDictionary());

    /// <param name="change">Gives the new data, or null when there is nothing to store.</param>
    Reply Write(Request request, Func<Save, NameValueCollection, Dictionary<string, string>?> change)
    {
        string userId = backend.Accounts.Authenticate(request).UserId;
        NameValueCollection form = request.Form();
        if (form["deviceId"] is not { Length: > 0 } deviceId)
            return Reply.Failure("Invalid input");

        // Without a save the writing device becomes the owner, as the new Save takes its id and so
        // passes the check below.
        Save save = saves.Find(userId) ?? new Save(deviceId, null, []);
        if (save.DeviceId != deviceId)
            return Reply.Failure("Unauthorized device");
        if (change(save, form) is not { } data)
            return Reply.Json(new { result = "No Need for Data Sync" });

        // The id keeps two writes of one instant apart.
        string stamp = $"{backend.Options.UtcNow():o}/{backend.Options.NewGuid():N}";
        saves.Put(userId, new Save(deviceId, stamp, data));
        return Reply.Json(new { result = "success", lastUpdatedAt = stamp });
    }

    sealed record Holding(string? DeviceId, string? LastUpdatedAt, int KeyCounts);

    /// <summary>
    /// Stamp is null until the first write of data. Load answers "firstSync" on that basis.
    /// </summary>
    sealed record Save(string DeviceId, string? Stamp, [property: JsonRequired] Dictionary<string, string> Data);
}
