/*
 * Checks that a Lua script gets the same results and the same error texts whether C# types reach
 * it through generated wraps or through wraps built by reflection. A case is a Lua chunk with the
 * text it must show, and both theories hand it to the Interpreters fixture, which runs it in one
 * interpreter after the other. xUnit creates that fixture once for the class, so the interpreters
 * keep their globals from case to case. Chunks therefore hold their variables in locals, and a new
 * case should not rely on the order in which the rows run.
 */
using Subjects;

namespace Tarn.Tests;

/// <summary>One table of cases, run through the generated wraps and through reflection.</summary>
public sealed class BindingRulesTests(BindingRulesTests.Interpreters interpreters) : IClassFixture<BindingRulesTests.Interpreters>
{
    /// <summary>
    /// Starts the expected text of rows in which C# code throws an exception whose type name is
    /// shown. The row for Path[-1] spells out its own beginning, because there the exception's
    /// message follows the colon directly, without a type name.
    /// </summary>
    private const string Host = "!hostside exception:System.";

    /// <summary>
    /// In an expected text '|' separates the results, and a leading '!' marks an error that the
    /// chunk raises. Integers wrap: Narrow shows 257 as 1, which is 257 - 256, and one of its -1
    /// arguments as 4294967295. Outs gives its return value first and then its out values, and the
    /// parentheses in the next row cut that down to the first. The row that walks three collections
    /// joins key and value: 0 5, 1 6, then Count 9, then 0 1, 1 2, which makes 0516Count90112.
    /// Mood.Angry is 4, so a Mood of 5 equals Calm | Angry.
    /// </summary>
    [Theory]
    // Constructors
    [InlineData("local h = S.Hero('a') return h.Name, h.Gold, S.Hero('b', 3).Gold, S.Hero().Name", "a|10|3|nil")]
    [InlineData("S.Hero(1)", "!invalid arguments to Subjects.Hero constructor!")]
    [InlineData("S.HeroExtensions()", "!Subjects.HeroExtensions does not have a constructor!")]
    [InlineData("S.IWindows()", "!Subjects.IWindows does not have a constructor!")]
    [InlineData("return S.Point(), S.Point(1, 2), S.Size().Width, S.Hero.Badge().Rank", "(0, 0)|(1, 2)|0|0")]
    // Overloads, optional, variable and out parameters
    [InlineData("local R = S.Hero.Record return R(1), R('a'), R(nil), R('a', 'b', 'c'), R('a', 'b', {})", "number|text|text|rest 2|rest 2")]
    [InlineData("return S.Hero.Record('a', 'b')", "rest 1")]
    [InlineData("S.Hero.Record('a', 1)", "!invalid arguments to Subjects.Hero.Record!")]
    [InlineData("return S.Hero.Lone(12, '3.9', 0, 'extra'), S.Hero.Lone(nil, -2.7), S.Hero.Lone()", "12 3 True|null -2 False|null 0 False")]
    [InlineData("return S.Hero.Optional(1)", "1 0.5 \"c\" None (0, 0) Calm")]
    [InlineData("return S.Hero.Optional(1, 2, nil, 'Angry', {y = 3}, nil)", "1 2  Angry (0, 3) ")]
    [InlineData("S.Hero.Optional(1, nil)", "!invalid arguments to Subjects.Hero.Optional!")]
    [InlineData("return S.Hero.Outs(1, 4)", "false|1|8|(1, 1)")]
    [InlineData("return (S.Hero.Outs(1, 4, true))", "true")]
    [InlineData(
        "local P = S.Hero.Pick return P(4), P('Calm'), P(S.Mood.None), P(nil), P(S.Hero())",
        "mood Angry|mood Calm|mood None|hero|hero")]
    [InlineData("S.Hero.Pick(S.Letter.A)", "!invalid arguments to Subjects.Hero.Pick!")]
    [InlineData("return S.Hero.Generic, S.Hero.Spanned, S.Hero.Old, S.Hero()._secret", "nil|nil|nil|nil")]
    // Values
    [InlineData("return S.Hero.Narrow(257, -1, -1, -1, 65, 1.5)", "1 -1 4294967295 18446744073709551615 A 1.5")]
    [InlineData("local h = S.Hero() h.Gold = math.maxinteger return h.Gold", "9223372036854775807")]
    [InlineData(
        "local I = S.Hero.Inspect return I(1), I(1.5), I({}), I(print), I(S.Point()), I()",
        "Int64|Double|LuaTable|LuaFunction|Point|null")]
    [InlineData("return S.Hero.Reverse('a\\0\\255') == '\\255\\0a', S.Hero.Reverse(1), S.Hero.Echo('é€😀')", "true|nil|é€😀")]
    [InlineData("return S.Hero.Join({1, 2}, {'a'}, {k = {x = 1}, 5})", "1+2 a [k, (1, 0)]")]
    [InlineData(
        "local G = S.Hero.Gather return G({1, 2}), G({'a', nil, 'c'}), G({a = '1', b = '2'}), G({}), G({{1}, {}})",
        "numbers 2|names 3|fields [a, 1] [b, 2]|numbers 0|rows 2")]
    [InlineData("S.Hero.Gather({a = 1})", "!invalid arguments to Subjects.Hero.Gather!")]
    [InlineData("S.Hero.Gather({1, 'a'})", "!invalid arguments to Subjects.Hero.Gather!")]
    [InlineData("S.Hero.Gather({S.Hero()})", "!invalid arguments to Subjects.Hero.Gather!")]
    [InlineData("S.Hero.Gather({'a', k = 'v'})", "!invalid arguments to Subjects.Hero.Gather!")]
    [InlineData("S.Hero.Gather({[0] = 'a'})", "!invalid arguments to Subjects.Hero.Gather!")]
    [InlineData("local t = {} t[1] = t S.Hero.Gather({t})", "!invalid arguments to Subjects.Hero.Gather!")]
    [InlineData("return S.Hero.NameOf(S.Hero), S.Hero.NameOf(S.Point.UnderlyingSystemType), typeof(S.Mood).Name", "Hero|Point|Mood")]
    [InlineData("local h, t = S.Hero(), {} return S.Hero.Echo(h) == h, ({[h] = 1})[S.Hero.Echo(h)], S.Hero.Echo(t) == t", "true|1|true")]
    // Members and inheritance
    [InlineData("local h = S.Hero() return h:Speak(), h.Born, h.Nothing, h:GetType().Name, S.Hero.Nothing", "hail|7|nil|Hero|nil")]
    [InlineData(
        "S.Hero.Population = 5 return S.Creature.Population, S.Hero.Legs, S.Hero.Kind(), S.Hero.Prototype:Speak()",
        "5|4|creature|hail")]
    [InlineData(
        "return (select(2, pcall(function() S.Hero().Born = 1 end)):match('cannot.*'))",
        "cannot set Born, it is read-only")]
    [InlineData("S.Hero().Speak(S.Size())", Host + "InvalidCastException…")]
    [InlineData("S.Hero.Fail()", Host + "InvalidOperationException: broken (in Subjects.Hero.Fail)")]
    // Extension methods
    [InlineData("local h = S.Hero() return h:Greet(2), h:Greet('x'), h:IsNull(), h.IsNull(nil)", "hello x2|hello x 42|false|true")]
    [InlineData("local X = S.HeroExtensions return S.Hero():Named('n').Name, X.Plain(), X.Greet, X.Named, X.IsNull, X.Shout", "n|plain|nil|nil|nil|nil")]
    [InlineData("return S.Hero():Rank(1)", "own")]
    // Structs
    [InlineData("local h = S.Hero() local p = h.Position p.x = 3 p:Flip() return p, h.Position", "(0, 3)|(0, 0)")]
    [InlineData("local h = S.Hero() local s = h.Size s.Height = 2 s:Grow() return s.Width, s.Height, h.Size.Width", "1|2|0")]
    [InlineData("local h = S.Hero() h.Size = {Width = 2} return h.Size == S.Size(2, 0), h.Size == S.Size()", "true|false")]
    [InlineData("local h = S.Hero() h.Position = setmetatable({y = '2.5'}, {__index = {x = 1}}) return h.Position", "(0, 2.5)")]
    [InlineData("S.Hero().Position = nil", Host + "NullReferenceException…")]
    [InlineData("local t = S.Hero.Touched{id = 3, at = {x = 1}} return t.id, t.at, S.Hero.Touched{at = S.Point.One}.at", "3|(1, 0)|(1, 1)")]
    [InlineData("local p = S.Point(1, 2) return p + p, -p, p * 2, 3 * p, p + {x = 1}", "(2, 4)|(-1, -2)|(2, 4)|(3, 6)|(2, 2)")]
    [InlineData("return S.Point() + 1", "!invalid arguments to right hand of + operator, need Subjects.Point!")]
    // Indexers and collections
    [InlineData("local p = S.Point() p[1] = 5 return p, p[1], p[true]", "(0, 5)|5.0|nil")]
    [InlineData("return S.Point()[3]", Host + "IndexOutOfRangeException: Invalid axis")]
    [InlineData("local b = S.Hero().Bag b:set_Item('k', 2) return b.Count, b:get_Item('Count'), b.k", "2|9|nil")]
    [InlineData("local c = S.Hero().Counts c[S.Mood.Angry] = 1 return c[1], c.Angry, c.Count", "3|1|2")]
    [InlineData("return S.Hero().Counts[S.Mood.None]", Host + "Collections.Generic.KeyNotFoundException…")]
    [InlineData(
        "local h, s = S.Hero(), '' for _, c in pairs{h.Rolls, h.Bag, h.Scores} do for k, v in pairs(c) do s = s .. k .. v end end return s",
        "0516Count90112")]
    [InlineData("local e = S.Hero.Count():GetEnumerator() return e:MoveNext(), e.Current, e:MoveNext()", "true|8|false")]
    [InlineData(
        "local l = CS.System.Collections.Generic['List<int>']() l:Add(3) return l[0], l.Count, CS.Nothing, S.Nothing",
        "3|1|nil|nil")]
    [InlineData(
        "local h = S.Hero() h.Path[1] = {x = 2} h.Scores[0] = 9 h.Titles[1] = 'b' return h.Path[1], h.Path[0], h.Scores[0], h.Titles[1]",
        "(2, 0)|(0, 0)|9|b")]
    [InlineData("local m = S.Hero().Moods m[0] = 'Angry' return m[0] == S.Mood.Angry, m.Length", "true|1")]
    [InlineData("return S.Hero().Path[2]", "!index out of range! i =2, array.Length=2")]
    [InlineData("return S.Hero().Path[-1]", "!hostside exception:Index was outside the bounds of the array.,stack:…")]
    // Enumerations
    [InlineData("local M = S.Mood return M.__CastFrom(4) == M.Angry, M.__CastFrom('None') == M.None, M.__CastFrom(2)", "true|true|2")]
    [InlineData("local M, h = S.Mood, S.Hero() h.Mood = 5 return h.Mood == M.Calm | M.Angry, h.Mood & M.Calm", "true|Calm")]
    [InlineData("S.Mood.__CastFrom('4')", "!invalid string for Subjects.Mood!")]
    [InlineData("return S.Letter.__CastFrom('2')", "C")]
    [InlineData("S.Letter.__CastFrom('a')", "!cast to Subjects.Letter exception:…")]
    [InlineData("S.Mood.__CastFrom()", "!invalid lua type for Subjects.Mood! Expect number or string, got + LUA_TNONE")]
    [InlineData("return S.Mood.Calm | S.Letter.B", "!invalid argument for Enum BitwiseOr")]
    [InlineData("S.Hero().Mood = S.Letter.B", Host + "Exception: invalid userdata for Subjects.Mood (in Subjects.Hero.Mood)")]
    [InlineData("S.Hero().Mood = nil", Host + "InvalidCastException: invalid value for enum Subjects.Mood (in Subjects.Hero.Mood)")]
    // Events and delegates
    [InlineData(
        "local h, n = S.Hero(), 0 local function f(d) n = n + d end h:Hit('+', f) h:Strike(2) h:Hit('-', f) h:Strike(3) return n",
        "2")]
    [InlineData(
        "local n = 0 local function f() n = n + 1 end S.Hero.Spawned('+', f) S.Hero.Spawn() S.Hero.Spawned('-', f) S.Hero.Spawn() return n",
        "1")]
    [InlineData("S.Hero():Hit('+')", "!#3 need System.Action<int>!")]
    [InlineData("S.Hero.Spawned('+', 1)", "!#2 need System.Action!")]
    [InlineData("S.Hero():Hit('*', print)", "!invalid arguments to Subjects.Hero.Hit!")]
    [InlineData(
        "local h, n = S.Hero(), 0 local function f() n = n + 1 end h.Callback = f h.Callback = h.Callback + f h.Callback(1) return n",
        "2")]
    public void A_wrap_and_reflection_give_the_same_result(string chunk, string expected)
    {
        // One expected text serves both bindings, so they may not differ even in wording. Whoever
        // changes a message or a conversion on one side has to change the other side with it, or
        // the row fails.
        interpreters.AssertBothShow(chunk, expected);
    }

    /// <summary>
    /// These rows are about errors that tell the script's writer what to correct. A row normally
    /// gives just the message, and the method puts the error mark, chunk name and line number
    /// before it. A row that starts with '=' expects plain results instead: "=0|nil|12" is compared
    /// as "0|nil|12", since nil sets the number Gold to 0 and the text Name to nil, and the numeral
    /// '12' is read as 12. In the row with S.Hero:Lone, Lua's colon passes the class itself as the
    /// first argument, which is why argument 1 is reported although 'a' was written there.
    /// </summary>
    [Theory]
    // A value of the wrong kind for a field or a property; nil and a numeral still read as they did
    [InlineData("S.Hero().Gold = 'huge'", "Subjects.Hero.Gold needs a number, got the text \"huge\"")]
    [InlineData("S.Hero().Name = {1, 2}", "Subjects.Creature.Name needs a text, got a table")]
    [InlineData("S.Creature.Population = true", "Subjects.Creature.Population needs a number, got true")]
    [InlineData("S.Hero().Position = 5", "Subjects.Hero.Position needs a Subjects.Point, got the number 5")]
    [InlineData("local h = S.Hero('a', 3) h.Gold = nil h.Name = nil local g = h.Gold h.Gold = '12' return g, h.Name, h.Gold", "=0|nil|12")]
    // A parameter
    [InlineData("S.Hero.Lone({}, 1)", "argument 1 of Subjects.Hero.Lone needs a text, got a table")]
    [InlineData("S.Hero.Lone('a', 'x')", "argument 2 of Subjects.Hero.Lone needs a number, got the text \"x\"")]
    [InlineData(
        "S.Hero:Lone('a', 1)",
        "argument 1 of Subjects.Hero.Lone needs a text, got the class Subjects.Hero: call it with a dot, as Subjects.Hero.Lone(...), not with a colon")]
    [InlineData("S.Hero.Touched()", "argument 1 of Subjects.Hero.Touched needs a Subjects.Touch, got nothing")]
    // An instance method called with a dot
    [InlineData("S.Hero().Speak()", "Subjects.Hero.Speak needs its object: call it with a colon, as object:Speak(...), not with a dot (got nothing)")]
    [InlineData("S.Point(1, 2).Flip()", "Subjects.Point.Flip needs its object: call it with a colon, as object:Flip(...), not with a dot (got nothing)")]
    // What cannot be set says why
    [InlineData("S.Hero().Speak = 1", "cannot set Speak, it is a method")]
    [InlineData("S.Hero().Nothing = 1", "cannot set Nothing, no such writable member")]
    public void A_mistake_names_the_member_and_the_line(string chunk, string expected)
    {
        // The chunk runs on the first line of the one that Show wraps around it.
        interpreters.AssertBothShow(chunk, expected.StartsWith('=') ? expected[1..] : "![string \"chunk\"]:1: " + expected);
    }

    /// <summary>
    /// Holds the two interpreters that the cases share: Env, inherited from LuaTest, and a second
    /// one whose types are wrapped by reflection. It has to be public with a parameterless
    /// constructor, since xUnit creates it and the public constructor of the test class takes it as
    /// a parameter.
    /// </summary>
    public sealed class Interpreters : LuaTest, IDisposable
    {
        /// <summary>
        /// A separate LuaEnv, because a type's wrap belongs to the translator it is registered
        /// with; in Env the same types have their generated wraps.
        /// </summary>
        private readonly LuaEnv _reflected = new();

        /// <summary>
        /// Prepares only the reflected interpreter. Its loaders are registered before any script
        /// runs in it, so that no type is looked up there without one.
        /// </summary>
        public Interpreters()
        {
            // The exported types of the Subjects assembly do not include these constructed
            // generics or object, so they are named by hand. A new case that reaches another
            // framework type, as one does with List<int>, may need that type added here. With
            // includePrivate false, private members stay out of the wraps, in keeping with the row
            // that expects S.Hero()._secret to be nil.
            Type[] collections = [typeof(List<int>), typeof(Dictionary<string, int>), typeof(Dictionary<Mood, int>), typeof(object)];
            foreach (var type in typeof(Hero).Assembly.GetExportedTypes().Concat(collections))
                _reflected.translator.DelayWrapLoader(type, L => Utils.makeReflectionWrap(L, type, includePrivate: false));
            // The chunks reach their subjects through the global S, so this interpreter needs the
            // same shorthand before the first case runs.
            _reflected.DoString("S = CS.Subjects");
        }

        /// <summary>
        /// Runs the chunk twice in one process, so the second run meets whatever static C# state
        /// the first one left: after S.Hero.Population = 5 the value is still 5 when reflection has
        /// its turn. A chunk must set a static before it reads it, and take its handlers off a
        /// static event, as the Spawned row does with '-'.
        /// </summary>
        public void AssertBothShow(string chunk, string expected)
        {
            // The generated wraps come first. When this check throws, the reflected run is
            // skipped, so a failure here says nothing about the other binding.
            AssertShows(expected, Show(Env, chunk));
            AssertShows(expected, Show(_reflected, chunk));
        }

        /// <summary>
        /// Implemented explicitly, so that xUnit, which disposes a fixture through IDisposable,
        /// closes both interpreters. A direct call of Dispose() on an Interpreters reaches the
        /// inherited method instead and would leave the reflected one open.
        /// </summary>
        void IDisposable.Dispose()
        {
            // The call after this one binds to the inherited Dispose, because an explicit
            // implementation cannot be called by its simple name; it is not a recursion.
            _reflected.Dispose();
            Dispose();
        }
    }
}
