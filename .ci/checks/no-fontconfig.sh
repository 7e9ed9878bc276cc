# Drawing works on a machine that has nothing but .NET. An empty file stands in for the missing library.

touch "$scratch/libfontconfig.so.1"
LD_LIBRARY_PATH=$scratch dotnet "$scene" picture "$scratch/headless.png"
test -s "$scratch/headless.png"
