using Quelmoor.Desktop;
using Quelmoor.Tools;

// As the game does, before any other thread takes memory.
NativeHeap.SetUp();

var root = new RootCommand("Tools for working on Quelmoor. Each ends with its figures as one line of JSON.");
foreach (var verb in Verb.All())
    root.Add(verb);
return root.Parse(args).Invoke();
