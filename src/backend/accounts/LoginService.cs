namespace Lumivale.Backend;

/// <summary>Creates anonymous accounts, logs in to them and deletes them.</summary>
sealed class LoginService(BackendContext backend) : Service
{
    AccountBook Accounts => backend.Accounts;

    public override void Map(RouteTable routes)
    {
        routes.Post("/CreateId", CreateId);
        routes.Post("/Login", Login);
        routes.Post("/DeleteId", DeleteId);
    }

    Reply CreateId(Request request)
    {
        string userId = Accounts.Create().UserId;
        string password = Accounts.PasswordOf(userId);
        return Reply.Json(new { result = "success", userId, password, session = Accounts.OpenSession(userId) });
    }

    Reply Login(Request request)
    {
        var login = request.Json<Credentials>();
        string userId = Request.Require(login.UserId, "userId");
        string password = Request.Require(login.Password, "password");
        if (Accounts.Find(userId) is not { } account || !Accounts.IsPassword(userId, password))
            return Reply.Failure("wrong user id or password");

        return account.IsDeleted
            ? Reply.Json(new { result = "deleted" })
            : Reply.Json(new { result = "success", session = Accounts.OpenSession(userId) });
    }

    Reply DeleteId(Request request)
    {
        string userId = Accounts.Authenticate(request).UserId;

        // The account goes last: a deletion that fails half way can then be asked for again.
        foreach (Service service in backend.Services)
            service.Forget(userId);

        // Its backup is a copy of this write, so the account cannot come back from it.
        Accounts.Save(new Account { UserId = userId, IsDeleted = true });
        return Reply.Success();
    }

    sealed record Credentials(string? UserId, string? Password);
}
