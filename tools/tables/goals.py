"""Level goals (coin, value, number) set by tune_goals.py from the simulated player's reach."""
GOALS = {
}
