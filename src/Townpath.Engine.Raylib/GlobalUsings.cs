// Inside Townpath.Engine.Raylib the bare name "Raylib" means this namespace, so the binding's entry points get an alias.
global using Native = Raylib_cs.Raylib;
