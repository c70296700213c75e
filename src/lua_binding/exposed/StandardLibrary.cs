using System.Collections;
using System.Reflection;

[assembly: Expose(typeof(object))]
[assembly: Expose(typeof(Array))]
[assembly: Expose(typeof(BindingFlags))]
[assembly: Expose(typeof(Dictionary<int, string>))]
[assembly: Expose(typeof(IEnumerator))]
[assembly: Expose(typeof(List<int>))]
[assembly: Expose(typeof(Type))]
[assembly: Expose(typeof(ValueType))]
