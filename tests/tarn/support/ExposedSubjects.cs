using Subjects;
using Tarn;

[assembly: MarshalByValue(typeof(Touch), "id", "at")]
[assembly: MarshalByValue(typeof(Point), "x", "y")]

[assembly: Expose(typeof(object))]
[assembly: Expose(typeof(Creature))]
[assembly: Expose(typeof(Dictionary<Mood, int>))]
[assembly: Expose(typeof(Dictionary<string, int>))]
[assembly: Expose(typeof(Hero))]
[assembly: Expose(typeof(Hero.Badge))]
[assembly: Expose(typeof(HeroExtensions))]
[assembly: Expose(typeof(IWindows))]
[assembly: Expose(typeof(Letter))]
[assembly: Expose(typeof(List<int>))]
[assembly: Expose(typeof(Mood))]
[assembly: Expose(typeof(Point))]
[assembly: Expose(typeof(Relay))]
[assembly: Expose(typeof(Size))]
[assembly: Expose(typeof(Touch))]

[assembly: HostsideCallLua(typeof(IWindows))]
[assembly: HostsideCallLua(typeof(TryHalve))]
