using Kiln.Web;

[assembly: Expose(typeof(DownloadHandler))]
[assembly: Expose(typeof(WebForm))]
[assembly: Expose(typeof(WebRequest))]
[assembly: Expose(typeof(WebRequestOperation))]
[assembly: Expose(typeof(WebRequestResult))]

[assembly: Expose(typeof(Tdw2.Entities.Data.TDWObject))]
[assembly: Expose(typeof(Main.Scripts.Application.LoadingState.HttpRequest))]
[assembly: Expose(typeof(KilnPing))]
[assembly: Expose(typeof(Keystone.Toolkit.WebRequestManager))]
[assembly: Expose(typeof(ChatService))]
[assembly: Expose(typeof(Main.Scripts.Network.FutureManager))]
[assembly: Expose(typeof(LoginMessage))]
[assembly: Expose(typeof(Keystone.Toolkit.NetProxy))]
[assembly: Expose(typeof(NetworkManager))]

// Remote pictures are reached through reflection.
[assembly: HostsideCallLua(typeof(DynamicResourceManager.OnLoadComplete))]
