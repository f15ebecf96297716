'use strict';
const test = require('node:test');
const assert = require('node:assert');
const { sqliteServer, client, waitFor, next, api, initSession } = require('../support/helpers');

test('init session gives new installations increasing codes and known ones their own', async (t) => {
  const server = await sqliteServer();
  t.after(() => server.stop());
  // The cases share one server, so their order matters. Devices a and b get 1 and 2, and get the
  // same codes when they return, with or without a claim. Device c claims 99, which was never
  // given out, and gets the next code, 3. The device id UnSupported does not identify an
  // installation, so using it twice gives two codes, 4 and 5.
  const cases = [
    { claim: -1, device: 'a', want: 1 },
    { claim: -1, device: 'b', want: 2 },
    { claim: 1, device: 'a', want: 1 },
    { claim: -1, device: 'b', want: 2 },
    { claim: 99, device: 'c', want: 3 },
    { claim: -1, device: 'UnSupported', want: 4 },
    { claim: -1, device: 'UnSupported', want: 5 },
  ];
  for (const c of cases) {
    // The claimed code is sent twice, as text in the connection query and as a number in the init
    // message.
    const s = client(server.url, { code: String(c.claim) });
    assert.strictEqual(await initSession(s, { code: c.claim, deviceId: c.device }), c.want, JSON.stringify(c));
    const config = (await next(s, 'sc_client_config')).payload;
    assert.strictEqual(config.logLevel, true);
    assert.strictEqual(config.status, 0);
    s.close();
  }
});

test('every log is stored with its session, event, payload and receive time; junk payloads are not', async (t) => {
  const server = await sqliteServer();
  t.after(() => server.stop());
  // The value is already percent-encoded, and the session list below must return it exactly like
  // this, not decoded.
  const s = client(server.url, { language: 'Fran%C3%A7ais' });
  t.after(() => s.close());
  await initSession(s);
  // Taken before the first emit, so it is a lower bound for the receive time the server stamps on
  // the log.
  const before = Date.now();
  s.emit('cs_level_log', { clientTime: 1, level: 3, difficulty: 'easy', duration: 95, status: 'fail', where: 'Game_lose' });
  // A string and an array are both refused as payloads. Of the four emits two are kept, and with
  // cs_init_session that makes the three logs expected below.
  s.emit('cs_resource_log', 'not an object');
  s.emit('cs_resource_log', [1, 2]);
  s.emit('cs_ad_log', { clientTime: 2, sessionId: 'x-1', type: 'RewardedVideo', adWhere: 'GetFuel', level: 1 });
  await next(s, 'sc_ad_log');
  // The condition returns the array itself once it holds three logs, so waitFor hands it on as the
  // result.
  const logs = await waitFor(async () => { const r = (await api(server, 'GET', `/api/logs?session=${s.id}`)).body; return r.length === 3 && r; }, 'three logs');
  assert.deepStrictEqual(logs.map((l) => l.event), ['cs_init_session', 'cs_level_log', 'cs_ad_log']);
  assert.deepStrictEqual(logs[1].payload, { clientTime: 1, level: 3, difficulty: 'easy', duration: 95, status: 'fail', where: 'Game_lose' });
  assert.ok(logs[1].receivedAt >= before);
  assert.strictEqual((await next(s, 'sc_ad_log')).payload.sessionId, 'x-1');
  const sessions = (await api(server, 'GET', '/api/sessions')).body;
  assert.strictEqual(sessions[0].id, s.id);
  assert.strictEqual(sessions[0].code, 1);
  assert.strictEqual(sessions[0].query.language, 'Fran%C3%A7ais');
  // The count includes the cs_init_session log, not just the two game logs.
  assert.strictEqual(sessions[0].logCount, 3);
});

test('pushes reach one session or all, and bad pushes are refused', async (t) => {
  const server = await sqliteServer();
  t.after(() => server.stop());
  const a = client(server.url);
  const b = client(server.url);
  t.after(() => { a.close(); b.close(); });
  await initSession(a, { deviceId: 'a' });
  await initSession(b, { deviceId: 'b' });
  const one = await api(server, 'POST', '/api/push', { event: 'sc_client_config', session: a.id, data: { logLevel: false } });
  assert.strictEqual(one.status, 200);
  // Each session gets one config when it starts, so a pushed config shows up as the second.
  await waitFor(() => a.received.filter((r) => r.event === 'sc_client_config').length === 2, 'second config on a');
  const pushed = a.received.filter((r) => r.event === 'sc_client_config')[1].payload;
  assert.strictEqual(pushed.logLevel, false);
  // The push named only logLevel. The other keys must still arrive with their values, so a partial
  // push does not blank the rest.
  assert.strictEqual(pushed.logResource, true);
  await api(server, 'POST', '/api/push', { event: 'sc_remote_config', data: { remoteConfigData: {}, mapKeyValue: { coinUpdateLevelBase: 1.5 } } });
  await waitFor(() => a.received.some((r) => r.event === 'sc_remote_config') && b.received.some((r) => r.event === 'sc_remote_config'), 'remote config on both');
  // Checked only after b has received the later remote config, which gives a misdirected config
  // time to show up. The one config counted here is from the start of b's session.
  assert.strictEqual(b.received.filter((r) => r.event === 'sc_client_config').length, 1, 'b got no push meant for a');
  // Each pair is a body and the error it must cause: an event that may not be pushed, a value that
  // is not a boolean, an unknown key, an array where a map is needed, and data that is not an
  // object.
  for (const [bad, why] of [
    [{ event: 'sc_init_session' }, /event must be/],
    [{ event: 'sc_client_config', data: { logLevel: 'no' } }, /true or false/],
    [{ event: 'sc_client_config', data: { dropTables: true } }, /unknown config key/],
    [{ event: 'sc_remote_config', data: { mapKeyValue: [1] } }, /mapKeyValue/],
    [{ event: 'sc_force_close', data: 'x' }, /data must be an object/],
  ]) {
    const r = await api(server, 'POST', '/api/push', bad);
    assert.strictEqual(r.status, 400, JSON.stringify(bad));
    assert.match(r.body.error, why);
  }
  await api(server, 'POST', '/api/push', { event: 'sc_force_close', session: b.id });
  await waitFor(() => b.received.some((r) => r.event === 'sc_force_close'), 'force close on b');
  // Waiting for b first matters: checked right after the request, this could pass before anything
  // had been delivered.
  assert.ok(!a.received.some((r) => r.event === 'sc_force_close'));
});

test('the admin API needs the token when one is set, and an open address needs one', async (t) => {
  const server = await sqliteServer({ token: 's3cret-token' });
  t.after(() => server.stop());
  assert.strictEqual((await api(server, 'GET', '/api/sessions')).status, 401);
  // The last argument is the token to send. A wrong one gets the same 401 as none at all.
  assert.strictEqual((await api(server, 'GET', '/api/sessions', undefined, 'wrong')).status, 401);
  assert.strictEqual((await api(server, 'POST', '/api/push', { event: 'sc_force_close' })).status, 401);
  assert.strictEqual((await api(server, 'GET', '/api/sessions', undefined, 's3cret-token')).status, 200);
  await assert.rejects(sqliteServer({ host: '0.0.0.0' }), /needs an admin token/);
});

test('the dashboard, its vendored chart library and the summary are served', async (t) => {
  const server = await sqliteServer();
  t.after(() => server.stop());
  const s = client(server.url);
  t.after(() => s.close());
  await initSession(s);
  // Small sets whose sums are easy to check: level 1 has one win and one loss, and Cash adds up to
  // 100 + 50 = 150. The placement is only in cs_ad_log and the outcome only in cs_update_ad_log,
  // so the summary has to join them by sessionId: g1 gives GetFuel with Success, g2 GetFuel with
  // Fail.
  const logs = [
    ['cs_level_log', { level: 1, status: 'pass' }], ['cs_level_log', { level: 1, status: 'fail' }], ['cs_level_log', { level: 2, status: 'pass' }],
    ['cs_resource_log', { currency: 'Cash', flowType: 'source', amount: 100 }], ['cs_resource_log', { currency: 'Cash', flowType: 'source', amount: 50 }],
    ['cs_resource_log', { currency: 'Fuel', flowType: 'sink', amount: 5 }],
    ['cs_ad_log', { sessionId: 'g1', adWhere: 'GetFuel', type: 'RewardedVideo' }], ['cs_update_ad_log', { sessionId: 'g1', status: 'Success' }],
    ['cs_ad_log', { sessionId: 'g2', adWhere: 'GetFuel', type: 'RewardedVideo' }], ['cs_update_ad_log', { sessionId: 'g2', status: 'Fail' }],
  ];
  for (const [e, p] of logs) s.emit(e, p);
  // The extra one is the cs_init_session log: 10 emits make 11 rows. Asking for the summary
  // earlier could miss some of them.
  await waitFor(async () => (await server.store.count()) === logs.length + 1, 'all logs stored');
  const sum = (await api(server, 'GET', '/api/summary')).body;
  assert.deepStrictEqual(sum.levels, [{ level: 1, wins: 1, losses: 1 }, { level: 2, wins: 1, losses: 0 }]);
  assert.deepStrictEqual(sum.currency.map((c) => [c.currency, c.flow, c.total]), [['Cash', 'source', 150], ['Fuel', 'sink', 5]]);
  // Sorted here because the order of the ad rows is not part of the check, unlike that of the
  // levels and currencies above.
  assert.deepStrictEqual(sum.ads.map((a) => [a.placement, a.outcome, a.count]).sort(), [['GetFuel', 'Fail', 1], ['GetFuel', 'Success', 1]]);
  const page = await fetch(server.url + '/');
  assert.match(await page.text(), /level-chart/);
  const lib = await fetch(server.url + '/vendor/chart.umd.min.js');
  assert.strictEqual(lib.status, 200);
  // The size tells the full library from a short placeholder or error text.
  assert.ok((await lib.text()).length > 100000);
});
